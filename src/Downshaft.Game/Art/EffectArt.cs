using System.Numerics;
using Downshaft.Engine.Rendering;

namespace Downshaft.Game.Art;

/// <summary>
/// Pickups and effects in world units (y up): the coin, the bullets of the agent, the opponents and the boss, the
/// muzzle flash, the explosion and the door's dust puff.
/// </summary>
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
        return p.Append(CoinFace());
    }

    /// <summary>Seconds a muzzle flash stays on screen after a shot.</summary>
    public const float MuzzleFlashSeconds = 0.06f;

    /// <summary>
    /// A bullet in flight: origin at its head, pointing +x, with a fading trail 0.6 long behind it
    /// (rotate it to the flight direction).
    /// </summary>
    public static Picture Bullet() => Slug(0.6f, 0.035f, Ink.Bullet);

    /// <summary>
    /// An opponent's bullet: origin at its head, pointing +x, with a short trail 0.45 long warming to orange, so
    /// that shots coming at the agent read apart from its own (mirror it for a bullet flying left).
    /// </summary>
    public static Picture EnemyBullet() => Slug(0.45f, 0.035f, Ink.Bullet.Lerp(Ink.Flame, 0.35f));

    /// <summary>The boss's heavier bullet: origin at its head, pointing +x, a larger slug with an orange trail 0.5 long.</summary>
    public static Picture BossBullet() => Slug(0.5f, 0.045f, Ink.Bullet.Lerp(Ink.Flame, 0.55f));

    /// <summary>
    /// The flash of a shot: origin at the muzzle, the burst thrown forward along -x (in front of a left-facing
    /// shooter, so it mirrors with its shooter), about 0.45 long and 0.3 tall. Shown for
    /// <see cref="MuzzleFlashSeconds"/>.
    /// </summary>
    public static Picture MuzzleFlash()
    {
        var p = new Picture();
        p.Glow(new Vector2(-0.1f, 0), 0.26f, 0.17f, Ink.Flame, 0.45f);
        // Spikes every 22.5 degrees from +x round to +x again: the longest straight ahead (-x), two shorter at 45
        // degrees either side, small ones up, down and back along the barrel.
        ReadOnlySpan<float> spikes = [0.03f, 0.04f, 0.07f, 0.05f, 0.13f, 0.06f, 0.2f, 0.08f, 0.37f, 0.08f, 0.2f, 0.06f, 0.13f, 0.05f, 0.07f, 0.04f];
        Span<float> radii = stackalloc float[spikes.Length];
        spikes.CopyTo(radii);
        p.Radial(new Vector2(-0.05f, 0), radii, 0f, Ink.Bullet.Lighten(0.5f), Ink.Flame.WithAlpha(0.85f));
        for (int i = 0; i < radii.Length; i++)
            radii[i] = spikes[i] * 0.55f;
        p.Radial(new Vector2(-0.045f, 0), radii, 0f, Color.White, Ink.Bullet);
        return p.Ellipse(new Vector2(-0.03f, 0), 0.05f, 0.035f, Color.White, Ink.Bullet.Lighten(0.4f));
    }

    /// <summary>
    /// A dynamite blast: origin at its centre, a fireball about 2 units across in a glow 2.6 across: a flash, puffs
    /// of orange fire round a pale hot core, smoke above and flying sparks.
    /// </summary>
    public static Picture Explosion()
    {
        var p = new Picture();
        var rand = new Random(5);
        p.Glow(Vector2.Zero, 1.3f, 1.2f, Ink.Flame, 0.5f);
        p.Star(Vector2.Zero, 1.05f, 0.45f, 12, 0.2f, Ink.Hot.WithAlpha(0.85f), Ink.Flame.WithAlpha(0f));
        Puffs(p, rand, 6, 0.55f, 0.3f, Ink.Smoke, Ink.Smoke.WithAlpha(0.2f), new Vector2(0, 0.25f));
        Puffs(p, rand, 8, 0.42f, 0.3f, Ink.Flame.Lighten(0.1f), Ink.Flame.Darken(0.15f), Vector2.Zero);
        Puffs(p, rand, 6, 0.26f, 0.24f, Ink.Flame.Lerp(Ink.Hot, 0.6f), Ink.Flame.Lerp(Ink.Hot, 0.2f), new Vector2(0, 0.03f));
        p.Ellipse(new Vector2(0, 0.04f), 0.3f, 0.27f, Color.White, Ink.Hot);
        for (int i = 0; i < 10; i++)
        {
            float a = (float)rand.NextDouble() * MathF.Tau;
            float r = 0.8f + (float)rand.NextDouble() * 0.25f;
            var d = new Vector2(MathF.Cos(a), MathF.Sin(a));
            p.Capsule(d * r, d * (r + 0.14f), 0.022f, Ink.Hot.Lighten(0.3f));
        }
        return p;
    }

    /// <summary>
    /// A dust puff that hides a door's change to its used look: origin at its centre, about 0.9 across and 0.7 tall.
    /// </summary>
    public static Picture DoorPuff()
    {
        var p = new Picture();
        // Each puff is (x, y, radius).
        ReadOnlySpan<Vector3> puffs =
        [
            new(-0.29f, -0.14f, 0.14f), new(0.29f, -0.12f, 0.14f), new(0, -0.18f, 0.15f), new(-0.14f, 0.04f, 0.19f),
            new(0.15f, 0.02f, 0.18f), new(0, 0.2f, 0.15f),
        ];
        foreach (var puff in puffs)
            p.Ellipse(new Vector2(puff.X, puff.Y - 0.02f), puff.Z, puff.Z * 0.9f, Ink.Dust.Darken(0.25f).WithAlpha(0.55f), Ink.Dust.Darken(0.25f).WithAlpha(0f));
        foreach (var puff in puffs)
        {
            p.Ellipse(new Vector2(puff.X, puff.Y), puff.Z * 0.85f, puff.Z * 0.8f, Ink.Dust.WithAlpha(0.85f), Ink.Dust.WithAlpha(0.35f));
            p.Ellipse(new Vector2(puff.X - puff.Z * 0.2f, puff.Y + puff.Z * 0.25f), puff.Z * 0.4f, puff.Z * 0.3f, Ink.Dust.Lighten(0.4f).WithAlpha(0.7f), Ink.Dust.Lighten(0.3f).WithAlpha(0f));
        }
        return p;
    }

    /// <summary>The coin without its glow: origin at its centre, 0.36 across (also the HUD's coin icon).</summary>
    internal static Picture CoinFace()
    {
        var p = new Picture();
        p.Circle(new Vector2(0, -0.012f), 0.18f, Ink.Coin.Darken(0.45f));
        p.Ellipse(Vector2.Zero, 0.175f, 0.175f, Ink.Coin.Lighten(0.2f), Ink.Coin.Darken(0.1f));
        p.Ring(Vector2.Zero, 0.125f, 0.145f, Ink.Coin.Darken(0.25f));
        p.Ring(Vector2.Zero, 0.125f, 0.14f, Ink.Coin.Lighten(0.35f), MathF.PI * 0.15f, MathF.PI * 0.7f);
        p.Star(new Vector2(0.004f, -0.008f), 0.08f, 0.034f, 5, MathF.PI / 2f, Ink.Coin.Darken(0.35f), Ink.Coin.Darken(0.35f));
        p.Star(Vector2.Zero, 0.08f, 0.034f, 5, MathF.PI / 2f, Ink.Coin.Lighten(0.4f), Ink.Coin.Lighten(0.3f));
        return p.Ring(Vector2.Zero, 0.15f, 0.172f, Color.White.WithAlpha(0.55f), MathF.PI * 0.6f, MathF.PI * 0.35f);
    }

    // A bullet of a given trail length and head radius: the fading trail with a hot white core, a glow round the
    // head and the slug itself.
    private static Picture Slug(float trailLength, float radius, Color trail)
    {
        var p = new Picture();
        float r = radius, k = radius / 0.035f;
        var head = new Vector2(-0.04f * k, 0);
        p.Triangle(new Vector2(-trailLength, 0), head + new Vector2(0, r), head - new Vector2(0, r), trail.WithAlpha(0f), trail.WithAlpha(0.7f), trail.WithAlpha(0.7f));
        p.Triangle(new Vector2(-trailLength * 0.58f, 0), head + new Vector2(0, 0.016f * k), head - new Vector2(0, 0.016f * k), Color.White.WithAlpha(0f), Color.White.WithAlpha(0.9f), Color.White.WithAlpha(0.9f));
        p.Glow(head, 0.12f * k, 0.08f * k, trail, 0.55f);
        p.Capsule(new Vector2(-0.06f * k, 0), new Vector2(-0.035f * k, 0), r, Ink.Bullet);
        return p.Capsule(new Vector2(-0.055f * k, 0.006f * k), new Vector2(-0.035f * k, 0.006f * k), 0.016f * k, Color.White);
    }

    // A ring of round puffs, each shaded from its centre colour to its edge colour.
    private static void Puffs(Picture p, Random rand, int count, float distance, float radius, Color core, Color edge, Vector2 centre)
    {
        for (int i = 0; i < count; i++)
        {
            float a = (i + (float)rand.NextDouble() * 0.5f) * MathF.Tau / count;
            float r = radius * (0.75f + 0.5f * (float)rand.NextDouble());
            var at = centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * distance * (0.7f + 0.6f * (float)rand.NextDouble());
            p.Ellipse(at, r, r * 0.92f, core, edge);
        }
    }

    private static class Ink
    {
        public static readonly Color Coin = Palette.Coin;
        public static readonly Color Bullet = Palette.Bullet;
        public static readonly Color Flame = Palette.ExplosionOuter;
        public static readonly Color Hot = Palette.ExplosionCore;
        public static readonly Color Smoke = Color.Hex("#3E3A44");
        public static readonly Color Dust = Color.Hex("#B9AE9C");
    }

    /// <summary>
    /// The cue over the agent's head where Up or Down would take a stairway or enter a door: a dark round chip,
    /// origin at its centre, 0.56 across, with a chevron pointing the way of the key.
    /// </summary>
    public static Picture UseCue(bool up)
    {
        var p = new Picture();
        p.Glow(Vector2.Zero, 0.4f, 0.4f, Palette.UiAccent, 0.25f);
        p.Circle(Vector2.Zero, 0.28f, Palette.UiPanel);
        p.Ring(Vector2.Zero, 0.25f, 0.28f, Palette.UiAccent.WithAlpha(0.8f));
        float dir = up ? 1f : -1f;
        p.Chevron(new Vector2(0, 0.1f * dir), 0.14f, 0.15f * dir, 0.06f, Palette.UiAccent);
        p.Chevron(new Vector2(0, -0.04f * dir), 0.1f, 0.1f * dir, 0.045f, Palette.UiAccent.WithAlpha(0.55f));
        return p;
    }
}
