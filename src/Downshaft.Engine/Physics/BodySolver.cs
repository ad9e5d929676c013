using System.Numerics;

namespace Downshaft.Engine.Physics;

/// <summary>
/// Moves a dynamic body through one step: gravity, then its velocity in sub-steps of at most
/// <see cref="MaxSubstepMove"/> units so that a fast fall cannot pass through a floor, each followed by pushing
/// the body out of the solid shapes it overlaps. The deepest overlap is resolved first, along its axis of least
/// penetration, so a body walking across the seam of two floor boxes is lifted by the one it stands on instead of
/// being stopped by the edge of the next; of equal overlaps the first met wins, still shapes before kinematic ones
/// and these by registration order. The velocity into each resolved contact is removed. The body's object is
/// moved once, at the end; the world then measures its shapes again.
/// </summary>
internal sealed class BodySolver
{
    public const float MaxSubstepMove = 0.1f;
    private const int MaxSubsteps = 32;
    private const int MaxIterations = 8;

    /// <summary>Overlaps this shallow are left alone, so a body at rest is not nudged by rounding.</summary>
    private const float Slop = 1e-4f;

    private readonly List<ShapeGeometry> _own = new();
    private readonly List<Shape> _candidates = new();

    public void Solve(Body body, float dt, Vector2 gravity, ShapeIndex index)
    {
        var velocity = body.Velocity + gravity * (body.GravityScale * dt);
        var move = velocity * dt;

        _own.Clear();
        var shapes = body.State.Shapes;
        for (int i = 0; i < shapes.Count; i++)
            if (shapes[i].State is { IsMoving: true, IsTrigger: false } own)
                _own.Add(own.Geometry);

        var total = Vector2.Zero;
        if (_own.Count == 0)
            total = move;
        else
        {
            float longest = MathF.Max(MathF.Abs(move.X), MathF.Abs(move.Y));
            int steps = Math.Clamp((int)MathF.Ceiling(longest / MaxSubstepMove), 1, MaxSubsteps);
            var part = move / steps;
            for (int s = 0; s < steps; s++)
            {
                Translate(part);
                total += part;
                for (int it = 0; it < MaxIterations; it++)
                {
                    if (!DeepestPush(body, index, out var push))
                        break;
                    Translate(push);
                    total += push;
                    var normal = Vector2.Normalize(push);
                    float into = Vector2.Dot(velocity, normal);
                    if (into < 0)
                        velocity -= normal * into;
                }
            }
        }
        body.Velocity = velocity;
        if (total != Vector2.Zero)
        {
            var obj = body.Object;
            var p = obj.Position;
            obj.Position = new Vector3(p.X + total.X, p.Y + total.Y, p.Z);
        }
    }

    private void Translate(Vector2 delta)
    {
        for (int i = 0; i < _own.Count; i++)
            _own[i] = _own[i].Moved(delta);
    }

    private bool DeepestPush(Body body, ShapeIndex index, out Vector2 deepest)
    {
        deepest = Vector2.Zero;
        float deepest2 = Slop * Slop;
        var solids = ShapeFilter.SolidsInMask(body.CollisionMask);
        for (int i = 0; i < _own.Count; i++)
        {
            var own = _own[i];
            _candidates.Clear();
            index.Still.Query(own.Min, own.Max, solids, _candidates);
            for (int k = 0; k < _candidates.Count; k++)
                Consider(own, body, _candidates[k], ref deepest, ref deepest2);
            CollectKinematic(index, own, solids);
            for (int k = 0; k < _candidates.Count; k++)
                Consider(own, body, _candidates[k], ref deepest, ref deepest2);
        }
        return deepest != Vector2.Zero;
    }

    // The kinematic solids whose rectangle meets the shape's, by registration order.
    private void CollectKinematic(ShapeIndex index, in ShapeGeometry own, in ShapeFilter solids)
    {
        _candidates.Clear();
        index.QueryMoving(own.Min, own.Max, solids, _candidates);
        int kept = 0;
        for (int k = 0; k < _candidates.Count; k++)
        {
            var c = _candidates[k];
            if (c.State.Body is not { Type: BodyType.Kinematic })
                continue;
            int at = kept++;
            while (at > 0 && _candidates[at - 1].State.Id > c.State.Id)
            {
                _candidates[at] = _candidates[at - 1];
                at--;
            }
            _candidates[at] = c;
        }
        _candidates.RemoveRange(kept, _candidates.Count - kept);
    }

    // The filter has kept only solids on the layers of the body's mask.
    private static void Consider(in ShapeGeometry own, Body body, Shape other, ref Vector2 deepest, ref float deepest2)
    {
        if (ReferenceEquals(other.State.Body, body))
            return;
        if (!Collision.Penetration(own, other.State.Geometry, out var push))
            return;
        float d2 = push.LengthSquared();
        if (d2 > deepest2)
        {
            deepest2 = d2;
            deepest = push;
        }
    }
}
