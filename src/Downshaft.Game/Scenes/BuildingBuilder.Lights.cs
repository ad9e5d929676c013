using System.Numerics;
using Downshaft.Engine.Core;
using Downshaft.Engine.Physics;
using Downshaft.Engine.Rendering;
using Downshaft.Game.Art;
using Downshaft.Game.Levels;

namespace Downshaft.Game;

// A floor's two ceiling lamps and the darkness over each half that shows once its lamp is down.
internal sealed partial class BuildingBuilder
{
    private void BuildLights(SceneObject storey, FloorLayout floor, float h, float height)
    {
        if (floor.Lights.Count == 0)
            return;
        var group = _b.Create("Lights", storey, Vector3.Zero);
        var shafts = _b.Layout.Elevators.Where(e => ShaftSpan(e) is var s && s.Top > h && s.Bottom < h + height)
            .Select(e => (e.X - e.Width / 2f, e.X + e.Width / 2f)).ToList();
        foreach (var (name, outer) in new[] { ("DarkLeft", -HalfWall), ("DarkRight", HalfWall) })
        {
            var art = SharedArt.Get(static k => BuildingArt.DarkOverlay(k.Outer, 0, k.Height, k.Gaps), new DarkKey(outer, height, shafts));
            var dark = _b.Picture(name, group, new Vector3(0, 0, DarkZ), art);
            dark.Add(new DarkHalf { From = MathF.Min(outer, 0), To = MathF.Max(outer, 0), Height = height, Gaps = shafts });
            dark.SetActive(false);
        }
        foreach (var l in floor.Lights)
        {
            var lamp = _b.Create("Lamp" + l.Side, group, new Vector3(l.X, height, LampZ));
            lamp.Tag = l.Side == Sides.Right ? "LightR" : "LightL";
            lamp.Layer = GameLayers.Light;
            lamp.Add(new Body { Type = BodyType.Static });
            // The contact box is the drawn shade and bulb, so only a shot seen to meet the lamp brings it down.
            const float shade = BuildingArt.LampBottom - BuildingArt.LampShadeTop;
            lamp.Add(new BoxShape { Size = new Vector2(BuildingArt.LampShadeWidth, shade), Offset = new Vector2(0, -(BuildingArt.LampShadeTop + BuildingArt.LampBottom) / 2f), IsTrigger = true });
            lamp.Add(new PictureRenderer(SharedArt.Get(static _ => BuildingArt.CeilingLamp(), 0)));
            var cone = _b.Picture("Cone", lamp, new Vector3(0, 0, 0.05f), SharedArt.Get(static k => BuildingArt.LightCone(2.6f, k), height));
            lamp.Add(new Sc_Light { restHeight = BuildingArt.LampBulbDepth, glow = cone });
        }
    }

    // A floor's darkness is shared by every floor of the same height crossed by the same shafts.
    private sealed record DarkKey(float Outer, float Height, List<(float From, float To)> Gaps)
    {
        public bool Equals(DarkKey? other) =>
            other is not null && Outer == other.Outer && Height == other.Height && Gaps.SequenceEqual(other.Gaps);

        public override int GetHashCode() => HashCode.Combine(Outer, Height, Gaps.Count, Gaps.Count > 0 ? Gaps[0] : default);
    }
}
