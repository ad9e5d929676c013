using System.Numerics;
using Downshaft.Engine.Animation;
using Downshaft.Engine.Rendering;

namespace Downshaft.Tests.Engine.Animation;

/// <summary>
/// A two-bone rig for the skeleton tests: "root" at the object's origin and "arm" one unit to its right, carrying
/// a small triangle centred on the arm's joint, so where the triangle is drawn says where the arm is.
/// </summary>
internal static class TestRig
{
    /// <summary>Seconds of "once", the clip played once.</summary>
    public const float OnceLength = 0.5f;

    /// <summary>Seconds of one cycle of "loop".</summary>
    public const float LoopLength = 0.25f;

    public static readonly Color Marker = new(200, 100, 50);

    /// <summary>
    /// Clips: "turn" and "ease" turn the root 0° to 90° over 1 s (linear, eased); "once" raises the arm by 1 over
    /// 0.5 s; "loop" is a 0.25 s cycle that keeps the arm still; "lift" raises the arm by 0.5.
    /// </summary>
    public static SkeletonData Build(Vector2 shadow = default)
    {
        var rig = new Rig { Shadow = shadow };
        rig.AddBone("root", null, Vector2.Zero);
        rig.AddBone("arm", "root", new Vector2(1f, 0f));
        var triangle = new Picture().Triangle(new Vector2(-0.03f, -0.03f), new Vector2(0.06f, -0.03f), new Vector2(-0.03f, 0.06f), Marker);
        rig.AddPart("arm", triangle, 0);
        return new SkeletonData(rig, new[]
        {
            new Clip("turn", 1f).Angle("root", Interpolation.Linear, (0f, 0f), (1f, 90f)),
            new Clip("ease", 1f).Angle("root", Interpolation.Smooth, (0f, 0f), (1f, 90f)),
            new Clip("once", OnceLength).Offset("arm", Interpolation.Linear, (0f, 0f, 0f), (OnceLength, 0f, 1f)),
            new Clip("loop", LoopLength).Angle("arm", (0f, 0f), (LoopLength, 0f)),
            new Clip("lift", 1f).Offset("arm", (0f, 0f, 0.5f)),
        });
    }
}
