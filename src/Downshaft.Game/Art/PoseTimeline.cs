using System.Numerics;
using Downshaft.Engine.Animation;

namespace Downshaft.Game.Art;

/// <summary>
/// Builds a clip from key poses: each pose is solved to bone values and every bone that moves gets a track with one
/// key per pose. Angles are unwrapped so that no joint spins the long way round between two keys.
/// </summary>
internal sealed class PoseTimeline
{
    private const float Still = 1e-4f;

    private readonly string _name;
    private readonly float _duration;
    private readonly Interpolation _mode;
    private readonly List<(float Time, AgentPose Pose)> _keys = new();

    public PoseTimeline(string name, float duration, Interpolation mode = Interpolation.Smooth)
    {
        _name = name;
        _duration = duration;
        _mode = mode;
    }

    /// <summary>Adds a key pose at a time (keys in rising time).</summary>
    public PoseTimeline Key(float time, AgentPose pose)
    {
        _keys.Add((time, pose));
        return this;
    }

    /// <summary>Solves every pose on the rig and makes the clip.</summary>
    public Clip Build(Rig rig)
    {
        var solver = new PoseSolver(rig);
        int bones = rig.Bones.Count;
        var angles = new float[_keys.Count, bones];
        var offsets = new Vector2[_keys.Count, bones];
        for (int k = 0; k < _keys.Count; k++)
        {
            var (a, o) = solver.Solve(_keys[k].Pose);
            for (int b = 0; b < bones; b++)
            {
                angles[k, b] = Unwrap(a[b], k == 0 ? 0f : angles[k - 1, b]);
                offsets[k, b] = o[b];
            }
        }
        var clip = new Clip(_name, _duration);
        for (int b = 0; b < bones; b++)
        {
            string bone = rig.Bones[b].Name;
            bool turns = false, moves = false;
            for (int k = 0; k < _keys.Count; k++)
            {
                turns |= MathF.Abs(angles[k, b]) > Still;
                moves |= offsets[k, b].LengthSquared() > Still * Still;
            }
            if (turns)
                clip.Angle(bone, _mode, _keys.Select((key, k) => (key.Time, angles[k, b])).ToArray());
            if (moves)
                clip.Offset(bone, _mode, _keys.Select((key, k) => (key.Time, offsets[k, b].X, offsets[k, b].Y)).ToArray());
        }
        return clip;
    }

    private static float Unwrap(float angle, float previous)
    {
        while (angle - previous > 180f)
            angle -= 360f;
        while (angle - previous < -180f)
            angle += 360f;
        return angle;
    }
}
