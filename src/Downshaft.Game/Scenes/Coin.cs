using System.Numerics;
using Downshaft.Engine.Core;
using Downshaft.Engine.Physics;
using Downshaft.Engine.Rendering;
using Downshaft.Game.Art;

namespace Downshaft.Game;

/// <summary>A coin pick-up that spins where it was dropped; the agent collects it by touch.</summary>
public sealed class Coin : Drawable
{
    private static readonly Picture Face = EffectArt.Coin().Freeze();
    private float _turn;

    /// <summary>The inactive template a level copies for each coin it drops.</summary>
    public static SceneObject Template(EngineContext ctx)
    {
        var obj = ctx.Scenes.Create("Money");
        obj.Tag = "Money";
        obj.Layer = GameLayers.Pickup;
        obj.Add(new CircleShape { Radius = 0.3f, Offset = new Vector2(0, 0.35f), IsTrigger = true });
        obj.Add(new Coin());
        obj.SetActive(false);
        return obj;
    }

    // A coin catches the light: it shows over a floor gone dark.
    public override float Depth => BuildingBuilder.GlowZ;

    protected override void OnFrame() => _turn += Clock.DeltaTime * 4f;

    public override void Draw(Painter painter)
    {
        var p = Object.Position;
        float bob = 0.35f + MathF.Sin(_turn * 0.7f) * 0.05f;
        var m = Matrix3x2.CreateScale(MathF.Cos(_turn), 1f) * Matrix3x2.CreateTranslation(p.X, p.Y + bob);
        painter.DrawWorld(Face, m, Tint);
    }
}
