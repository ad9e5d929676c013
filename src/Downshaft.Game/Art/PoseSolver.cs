using System.Numerics;
using Downshaft.Engine.Animation;

namespace Downshaft.Game.Art;

/// <summary>
/// Turns an <see cref="AgentPose"/> into the angle and offset each bone adds to its rest values: the body chain
/// directly, the legs and reaching arms by two-bone reach (knees bend forward, elbows down and back), the coat
/// panels from the thighs, and a loose hat from its place in the object. A pose is written in the agent's units;
/// on a rig built at another scale every place in it is scaled alike, so one pose fits every figure. Runs when the
/// clips are built, never while playing.
/// </summary>
internal sealed class PoseSolver
{
    private const float ToRadians = MathF.PI / 180f;
    private const float ToDegrees = 180f / MathF.PI;

    private readonly Rig _rig;
    private readonly float[] _angles;
    private readonly Vector2[] _offsets;
    private readonly float _scale;

    public PoseSolver(Rig rig)
    {
        _rig = rig;
        _scale = AgentBones.ScaleOf(rig);
        _angles = new float[rig.Bones.Count];
        _offsets = new Vector2[rig.Bones.Count];
    }

    /// <summary>Solves a pose; the results stay valid until the next call.</summary>
    public (IReadOnlyList<float> Angles, IReadOnlyList<Vector2> Offsets) Solve(AgentPose pose)
    {
        Array.Clear(_angles);
        Array.Clear(_offsets);
        Set(AgentBones.Root, pose.RootTurn, pose.Root * _scale);
        Set(AgentBones.Pelvis, pose.HipsTurn, pose.Hips * _scale);
        Set(AgentBones.Torso, pose.Lean, pose.Chest * _scale);
        Set(AgentBones.Head, pose.Head, Vector2.Zero);
        var body = Matrix3x2.CreateRotation(pose.RootTurn * ToRadians);
        body.Translation = pose.Root * _scale;

        Leg(AgentBones.ThighFront, AgentBones.ShinFront, AgentBones.FootFront, pose.FrontLeg, pose.RootTurn, body);
        Leg(AgentBones.ThighBack, AgentBones.ShinBack, AgentBones.FootBack, pose.BackLeg, pose.RootTurn, body);
        Arm(AgentBones.ArmFront, AgentBones.ForeFront, AgentBones.HandFront, pose.FrontArm, pose.RootTurn, body);
        Arm(AgentBones.ArmBack, AgentBones.ForeBack, AgentBones.HandBack, pose.BackArm, pose.RootTurn, body);
        CoatPanels();
        Hat(pose.Hat);
        return (_angles, _offsets);
    }

    /// <summary>The object-space frame of a bone for the angles and offsets solved so far.</summary>
    public Matrix3x2 World(string bone) => World(_rig.IndexOf(bone));

    private Matrix3x2 World(int index)
    {
        var b = _rig.Bones[index];
        var local = Matrix3x2.CreateRotation((b.Angle + _angles[index]) * ToRadians);
        local.Translation = b.Offset + _offsets[index];
        return b.Parent < 0 ? local : local * World(b.Parent);
    }

    private float WorldAngle(int index)
    {
        float sum = 0f;
        for (int i = index; i >= 0; i = _rig.Bones[i].Parent)
            sum += _rig.Bones[i].Angle + _angles[i];
        return sum;
    }

    private void Set(string bone, float angle, Vector2 offset)
    {
        int i = _rig.IndexOf(bone);
        _angles[i] = angle;
        _offsets[i] = offset;
    }

    private void Leg(string thigh, string shin, string foot, LegPose leg, float bodyTurn, Matrix3x2 body)
    {
        int t = _rig.IndexOf(thigh), s = _rig.IndexOf(shin), f = _rig.IndexOf(foot);
        var hip = World(t).Translation;
        var target = Vector2.Transform(leg.Ankle * _scale, body);
        var (upper, lower) = Reach(hip, target, _rig.Bones[t].Length, _rig.Bones[s].Length, -1f);
        _angles[t] = upper - WorldAngle(_rig.Bones[t].Parent);
        _angles[s] = lower - upper;
        _angles[f] = bodyTurn + leg.Foot - lower;
    }

    private void Arm(string upperArm, string forearm, string hand, ArmPose arm, float bodyTurn, Matrix3x2 body)
    {
        int u = _rig.IndexOf(upperArm), l = _rig.IndexOf(forearm), h = _rig.IndexOf(hand);
        if (!arm.Reaches)
        {
            _angles[u] = arm.Shoulder;
            _angles[l] = arm.Elbow;
            _angles[h] = arm.Hand;
            return;
        }
        var shoulder = World(u).Translation;
        Vector2 target;
        float handTurn;
        if (arm.OnTorso)
        {
            int torso = _rig.IndexOf(AgentBones.Torso);
            target = Vector2.Transform((arm.Wrist - AgentBones.JointOf(AgentBones.Torso)) * _scale, World(torso));
            handTurn = WorldAngle(torso);
        }
        else
        {
            target = Vector2.Transform(arm.Wrist * _scale, body);
            handTurn = bodyTurn;
        }
        var (upper, lower) = Reach(shoulder, target, _rig.Bones[u].Length, _rig.Bones[l].Length, 1f);
        _angles[u] = upper - WorldAngle(_rig.Bones[u].Parent);
        _angles[l] = lower - upper;
        _angles[h] = handTurn + arm.Hand - lower;
    }

    private void CoatPanels()
    {
        int pelvis = _rig.IndexOf(AgentBones.Pelvis);
        float hips = WorldAngle(pelvis);
        float front = WorldAngle(_rig.IndexOf(AgentBones.ThighFront)) - hips;
        float back = WorldAngle(_rig.IndexOf(AgentBones.ThighBack)) - hips;
        // The front panel lies on whichever thigh swings furthest forward and its lower half hangs back down from
        // the knee; the back panel rides on the thigh furthest back.
        float forward = MathF.Min(0f, MathF.Min(front, back));
        _angles[_rig.IndexOf(AgentBones.FlapFront)] = 0.85f * forward;
        _angles[_rig.IndexOf(AgentBones.HemFront)] = -0.7f * forward;
        _angles[_rig.IndexOf(AgentBones.FlapBack)] = 0.5f * MathF.Max(0f, MathF.Max(front, back)) + 0.08f * MathF.Min(0f, MathF.Min(front, back));
    }

    private void Hat(HatPose hat)
    {
        int i = _rig.IndexOf(AgentBones.Hat);
        if (!hat.Loose)
        {
            _angles[i] = hat.Turn;
            _offsets[i] = hat.Place * _scale;
            return;
        }
        var wanted = Matrix3x2.CreateRotation(hat.Turn * ToRadians);
        wanted.Translation = hat.Place * _scale;
        Matrix3x2.Invert(World(_rig.Bones[i].Parent), out var parentInverse);
        var local = wanted * parentInverse;
        _angles[i] = MathF.Atan2(local.M12, local.M11) * ToDegrees;
        _offsets[i] = local.Translation - _rig.Bones[i].Offset;
    }

    /// <summary>
    /// Two-bone reach from a joint towards a target: the world angles of the two bones, each measured from
    /// pointing straight down. bend -1 puts the middle joint on the forward side (knees), +1 on the other (elbows).
    /// </summary>
    private static (float Upper, float Lower) Reach(Vector2 from, Vector2 target, float l1, float l2, float bend)
    {
        var d = target - from;
        float dist = Math.Clamp(d.Length(), MathF.Abs(l1 - l2) + 1e-4f, l1 + l2 - 1e-5f);
        float towards = AngleFromDown(d);
        float cos = (l1 * l1 + dist * dist - l2 * l2) / (2f * l1 * dist);
        float upper = towards + bend * MathF.Acos(Math.Clamp(cos, -1f, 1f)) * ToDegrees;
        var middle = from + DownTurned(upper) * l1;
        var end = from + Vector2.Normalize(d) * dist;
        return (upper, AngleFromDown(end - middle));
    }

    private static float AngleFromDown(Vector2 d) => MathF.Atan2(d.X, -d.Y) * ToDegrees;

    private static Vector2 DownTurned(float degrees) =>
        new(MathF.Sin(degrees * ToRadians), -MathF.Cos(degrees * ToRadians));
}
