using System.Numerics;
using Downshaft.Engine.Rendering;

namespace Downshaft.Game.Art;

/// <summary>Pickups and effects in world units (y up): the coin, the bullet, the explosion and the door's dust puff.</summary>
public static class EffectArt
{
    /// <summary>
    /// A gold coin seen face on: origin at its centre, 0.36 across. Spinning is a horizontal scale, so its
    /// shading runs top to bottom.
    /// </summary>
    public static Picture Coin()
    {
        var p = new Picture();
        p.Glow(Vector2.Zero, 0.3f, 0.3f, Ink.Coin, 0.25f);
        p.Circle(new Vector2(0, -0.012f), 0.18f, Ink.Coin.Darken(0.45f));
        p.Ellipse(Vector2.Zero, 0.175f, 0.175f, Ink.Coin.Lighten(0.2f), Ink.Coin.Darken(0.1f));
        p.Ring(Vector2.Zero, 0.125f, 0.145f, Ink.Coin.Darken(0.25f));
        p.Ring(Vector2.Zero, 0.125f, 0.14f, Ink.Coin.Lighten(0.35f), MathF.PI * 0.15f, MathF.PI * 0.7f);
        p.Star(new Vector2(0, -0.005f), 0.085f, 0.036f, 5, MathF.PI / 2f, Ink.Coin.Darken(0.3f), Ink.Coin.Darken(0.3f));
        p.Star(new Vector2(0, 0.003f), 0.08f, 0.033f, 5, MathF.PI / 2f, Ink.Coin.Lighten(0.45f), Ink.Coin.Lighten(0.1f));
        return p.Ring(Vector2.Zero, 0.15f, 0.172f, Color.White.WithAlpha(0.55f), MathF.PI * 0.6f, MathF.PI * 0.35f);
    }

    /// <summary>
    /// A bullet in flight: origin at its head, pointing +x, with a fading trail 0.6 long behind it
    /// (rotate it to the flight direction).
    /// </summary>
    public static Picture Bullet()
    {
        var p = new Picture();
        var trail = Ink.Bullet;
        p.Triangle(new Vector2(-0.6f, 0), new Vector2(-0.04f, 0.035f), new Vector2(-0.04f, -0.035f), trail.WithAlpha(0f), trail.WithAlpha(0.7f), trail.WithAlpha(0.7f));
        p.Triangle(new Vector2(-0.35f, 0), new Vector2(-0.04f, 0.016f), new Vector2(-0.04f, -0.016f), Color.White.WithAlpha(0f), Color.White.WithAlpha(0.9f), Color.White.WithAlpha(0.9f));
        p.Glow(new Vector2(-0.04f, 0), 0.12f, 0.08f, trail, 0.55f);
        p.Capsule(new Vector2(-0.06f, 0), new Vector2(-0.035f, 0), 0.035f, trail);
        return p.Capsule(new Vector2(-0.055f, 0.006f), new Vector2(-0.035f, 0.006f), 0.016f, Color.White);
    }

    /// <summary>
    /// A dynamite blast: origin at its centre, about 2 units across: a glow, a ragged orange fireball with a
    /// pale hot core, smoke puffs and flying sparks.
    /// </summary>
    public static Picture Explosion()
    {
        var p = new Picture();
        var rand = new Random(5);
        p.Glow(Vector2.Zero, 1.25f, 1.15f, Ink.Flame, 0.45f);
        for (int i = 0; i < 7; i++)
        {
            float a = i * MathF.Tau / 7f + 0.3f;
            var at = new Vector2(MathF.Cos(a) * 0.62f, MathF.Sin(a) * 0.5f + 0.1f);
            p.Ellipse(at, 0.3f, 0.27f, Ink.Smoke.WithAlpha(0.75f), Ink.Smoke.WithAlpha(0f));
        }
        Fireball(p, rand, 0.85f, 0.55f, Ink.Flame, Ink.Flame.Darken(0.15f));
        Fireball(p, rand, 0.6f, 0.4f, Ink.Flame.Lerp(Ink.Hot, 0.5f), Ink.Flame);
        Fireball(p, rand, 0.36f, 0.24f, Ink.Hot.Lighten(0.4f), Ink.Hot);
        for (int i = 0; i < 10; i++)
        {
            float a = (float)rand.NextDouble() * MathF.Tau;
            float r = 0.75f + (float)rand.NextDouble() * 0.3f;
            var d = new Vector2(MathF.Cos(a), MathF.Sin(a));
            p.Capsule(d * r, d * (r + 0.12f), 0.022f, Ink.Hot.Lighten(0.3f));
        }
        return p;
    }

    /// <summary>
    /// A small dust puff where a used door settles: origin at its bottom centre, about 0.9 across and 0.5 tall.
    /// </summary>
    public static Picture DoorPuff()
    {
        var p = new Picture();
        ReadOnlySpan<Vector3> puffs = [new(-0.3f, 0.14f, 0.14f), new(0.3f, 0.13f, 0.13f), new(-0.14f, 0.24f, 0.18f), new(0.14f, 0.22f, 0.17f), new(0, 0.34f, 0.15f)];
        foreach (var puff in puffs)
            p.Ellipse(new Vector2(puff.X, puff.Y - 0.02f), puff.Z, puff.Z * 0.9f, Ink.Dust.Darken(0.25f).WithAlpha(0.55f), Ink.Dust.Darken(0.25f).WithAlpha(0f));
        foreach (var puff in puffs)
        {
            p.Ellipse(new Vector2(puff.X, puff.Y), puff.Z * 0.85f, puff.Z * 0.8f, Ink.Dust.WithAlpha(0.85f), Ink.Dust.WithAlpha(0.35f));
            p.Ellipse(new Vector2(puff.X - puff.Z * 0.2f, puff.Y + puff.Z * 0.25f), puff.Z * 0.4f, puff.Z * 0.3f, Ink.Dust.Lighten(0.4f).WithAlpha(0.7f), Ink.Dust.Lighten(0.3f).WithAlpha(0f));
        }
        return p;
    }

    private static void Fireball(Picture p, Random rand, float outer, float inner, Color core, Color edge)
    {
        Span<float> radii = stackalloc float[18];
        for (int i = 0; i < radii.Length; i++)
            radii[i] = i % 2 == 0 ? outer * (0.85f + 0.3f * (float)rand.NextDouble()) : inner * (0.9f + 0.2f * (float)rand.NextDouble());
        p.Radial(new Vector2(0, 0.02f), radii, (float)rand.NextDouble(), core, edge);
    }

    private static class Ink
    {
        public static readonly Color Coin = Color.Hex("#F5C542");
        public static readonly Color Bullet = Color.Hex("#FFE27A");
        public static readonly Color Flame = Color.Hex("#FF8A3D");
        public static readonly Color Hot = Color.Hex("#FFE1A6");
        public static readonly Color Smoke = Color.Hex("#4A4550");
        public static readonly Color Dust = Color.Hex("#B9AE9C");
    }
}
