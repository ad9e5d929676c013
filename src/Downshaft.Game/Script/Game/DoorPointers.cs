using System.Numerics;
using Downshaft.Engine.Rendering;
using Downshaft.Engine.UI;
using Downshaft.Game.Art;

namespace Downshaft.Game;

/// <summary>
/// One pointer at the edge of the view for each marked door still to visit that lies outside it: a plate with
/// the doors' star sign, held at the edge point nearest the door, and an arrow head on it turned towards the door.
/// The strip under the heads-up bar counts as outside, since the bar hides it.
/// </summary>
public sealed class DoorPointers : Widget
{
    /// <summary>Distance in virtual pixels from the view's edge to a pointer's centre: room for the arrow head.</summary>
    public const float Inset = HeadDistance + 12f + 6f;

    /// <summary>How far down the heads-up bar reaches: doors behind it are pointed at from just below it.</summary>
    public const float BarBottom = 86f;

    private const float PlateRadius = 20f, HeadDistance = 27f;

    private static readonly Picture Plate = BuildPlate().Freeze();
    private static readonly Picture Head = BuildHead().Freeze();

    private Vector2[] _at = Array.Empty<Vector2>();
    private float[] _angle = Array.Empty<float>();

    /// <summary>The level's marked doors; a door drops out of the pointing once visited (its <c>open</c> is false).</summary>
    public IReadOnlyList<Sc_Door> Doors { get; set; } = Array.Empty<Sc_Door>();

    /// <summary>The camera whose view the pointers stand at the edge of.</summary>
    public Camera View { get; set; } = null!;

    /// <summary>The pointers shown this frame.</summary>
    public int Count { get; private set; }

    /// <summary>Pointer i: its centre on the virtual canvas and the direction of its arrow (radians, y down).</summary>
    public (Vector2 At, float Angle) Pointer(int i) => (_at[i], _angle[i]);

    /// <summary>True when a point of the virtual canvas lies in the visible view, below the bar.</summary>
    public static bool OnView(Vector2 point) =>
        point.X >= 0 && point.X <= Painter.VirtualWidth && point.Y >= BarBottom && point.Y <= Painter.VirtualHeight;

    /// <summary>
    /// Where the pointer to a point of the virtual canvas stands: none (false) when the point lies inside the
    /// visible view, else the nearest point of the view inset by <see cref="Inset"/> and the angle from it to the
    /// target.
    /// </summary>
    public static bool TryPoint(Vector2 target, out Vector2 at, out float angle)
    {
        at = default;
        angle = 0;
        if (OnView(target))
            return false;
        at = new Vector2(
            Math.Clamp(target.X, Inset, Painter.VirtualWidth - Inset),
            Math.Clamp(target.Y, BarBottom + Inset, Painter.VirtualHeight - Inset));
        var d = target - at;
        angle = MathF.Atan2(d.Y, d.X);
        return true;
    }

    protected override void OnFrame()
    {
        if (_at.Length != Doors.Count)
        {
            _at = new Vector2[Doors.Count];
            _angle = new float[Doors.Count];
        }
        Count = 0;
        for (int i = 0; i < Doors.Count; i++)
        {
            var door = Doors[i];
            if (!door.open || !door.Object.ActiveInHierarchy)
                continue;
            // A door whose upper half shows at the foot of the view needs no pointer: the door itself is in sight.
            var centre = door.Object.Position;
            var upper = centre with { Y = centre.Y + (centre.Y - door.posLeft.Y) / 2f };
            if (OnView(View.WorldToVirtual(upper)))
                continue;
            if (TryPoint(View.WorldToVirtual(centre), out var at, out float angle))
            {
                _at[Count] = at;
                _angle[Count] = angle;
                Count++;
            }
        }
    }

    public override void Draw(Painter painter)
    {
        var tint = Tint;
        for (int i = 0; i < Count; i++)
        {
            var flip = Matrix3x2.CreateScale(1, -1);
            painter.DrawVirtual(Plate, flip * Matrix3x2.CreateTranslation(_at[i]), tint);
            painter.DrawVirtual(Head, flip * Matrix3x2.CreateTranslation(HeadDistance, 0) * Matrix3x2.CreateRotation(_angle[i])
                * Matrix3x2.CreateTranslation(_at[i]), tint);
        }
    }

    // Drawn in virtual pixels about the pointer's centre, y up (flipped when drawn).
    private static Picture BuildPlate()
    {
        var p = new Picture();
        p.Circle(new Vector2(1.5f, -2f), PlateRadius + 3f, Color.Black.WithAlpha(0.35f));
        p.Circle(Vector2.Zero, PlateRadius + 3f, Palette.DoorMarked.Darken(0.25f));
        return BuildingArt.DoorBadge(p, Vector2.Zero, PlateRadius, visited: false);
    }

    // Points along +x, its base just outside the plate.
    private static Picture BuildHead()
    {
        var p = new Picture();
        p.Triangle(new Vector2(-4, 11), new Vector2(-4, -11), new Vector2(12, 0), Palette.DoorMarked.Darken(0.25f));
        return p.Triangle(new Vector2(-2, 7), new Vector2(-2, -7), new Vector2(8, 0), Palette.UiText);
    }
}
