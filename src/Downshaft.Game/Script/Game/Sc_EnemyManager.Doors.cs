using System.Numerics;
using Downshaft.Engine.Core;

namespace Downshaft.Game;

// Placing an enemy behind its door, sliding the door open and shut, and walking the enemy out. The three spawn
// variants (0, 1, 2 here) differ only in their slot, the floor number they give the enemy and their follow-up.
public sealed partial class Sc_EnemyManager
{
    /// <summary>How far an enemy walks out of its door before it looks for the agent.</summary>
    public const float StepOut = 0.5f;

    private readonly Dictionary<SceneObject, SequenceHandle> _closing = new();

    /// <summary>The door search picked a door for the enemy of an arrival.</summary>
    public void CreateEnemy(SceneObject door, string side) => Place(0, door, side);

    /// <summary>The door search picked a door for the rare extra enemy.</summary>
    public void CreateEnemy2(SceneObject door, string side) => Place(1, door, side);

    /// <summary>The door search picked a door for the next enemy of the stream.</summary>
    public void CreateEnemy3(SceneObject door, string side) => Place(2, door, side);

    private void Place(int variant, SceneObject door, string side)
    {
        Log.Line("CreateEnemy" + Int(variant + 1));
        if (_manager._EndCreateEnemy)
            return;
        // One enemy per variant comes out at a time: a second search handed over meanwhile is dropped.
        if (!IsEmpty(variant) || (side != Sides.Left && side != Sides.Right))
            return;
        var picked = Rand.Range(0, 2) == 1 ? TakeFree(Enemy2, ref indexEnemy2) ?? TakeFree(Enemy1, ref indexEnemy1)
            : TakeFree(Enemy1, ref indexEnemy1) ?? TakeFree(Enemy2, ref indexEnemy2);
        if (picked is null)
        {
            // Every pooled enemy is in play: no door opens, and the variant goes on as if this one had fallen.
            FollowUp(variant);
            return;
        }
        SetSlot(variant, picked);
        picked.SetActive(true);
        var sc = picked.Get<Sc_Enemy>()!;
        sc.SetStart();
        var at = door.Position;
        picked.Position = new Vector3(at.X, at.Y - 0.9f, 3);
        sc._Floor = variant == 1 ? _Floor2 : _Floor + 1;
        picked.Rotation = side == Sides.Left ? Quaternion.Identity : Rotations.Yaw(180);
        StartSequence(IE_OPENDOOR(variant, picked, door, _Dis, side));
    }

    // Round robin from the pool's index, passing over enemies still in play, so that none is handed out twice.
    private static SceneObject? TakeFree(List<SceneObject> pool, ref int index)
    {
        for (int tries = 0; tries < pool.Count; tries++)
        {
            var e = pool[index];
            index = index + 1 >= pool.Count ? 0 : index + 1;
            if (!e.ActiveSelf && e.IsAlive)
                return e;
        }
        return null;
    }

    private IEnumerator<Wait> IE_OPENDOOR(int variant, SceneObject e, SceneObject door, float pos, string side)
    {
        StopClosing(door);
        do
        {
            yield return Wait.PhysicsStep;
            if (!door.IsAlive)
                yield break;
            var p = door.LocalPosition;
            var to = Moves.Towards(new Vector3(p.X, p.Y, 0), new Vector3(pos, p.Y, 0), Clock.DeltaTime);
            door.LocalPosition = to;
        }
        while (door.LocalPosition.X > pos);
        StopClosing(door);
        _closing[door] = StartSequence(IE_CLOSEDOOR(door, 1));
        if (!Holds(variant, e))
        {
            FollowUp(variant);
            yield break;
        }
        var sc = e.Get<Sc_Enemy>()!;
        sc.SetAnimation(0, "walk", true);
        e.LocalPosition = e.LocalPosition with { Z = -4 };
        if (sc._collider.Length > 2)
            sc._collider[2].Enabled = true;
        float x = e.LocalPosition.X;
        StartSequence(side == Sides.Left ? IE_OUTENEMY(variant, e, x - StepOut, -1) : IE_OUTENEMY(variant, e, x + StepOut, 1));
    }

    private IEnumerator<Wait> IE_CLOSEDOOR(SceneObject door, float t)
    {
        yield return Wait.Seconds(t);
        while (door.IsAlive)
        {
            var p = door.LocalPosition;
            door.LocalPosition = Moves.Towards(new Vector3(p.X, p.Y, 0), Vector3.Zero, Clock.DeltaTime);
            if (door.LocalPosition.X >= 0)
                break;
            yield return Wait.Seconds(0.01f);
        }
        _closing.Remove(door);
    }

    // A leaf has one slide at a time: an opening stops the closing that would pull against it.
    private void StopClosing(SceneObject door)
    {
        if (_closing.Remove(door, out var closing))
            StopSequence(closing);
    }

    // Walks the enemy half a unit out, in the direction given (-1 left, 1 right), then hands it its own behaviour.
    private IEnumerator<Wait> IE_OUTENEMY(int variant, SceneObject e, float pos, int dir)
    {
        while (true)
        {
            yield return Wait.PhysicsStep;
            if (!Holds(variant, e))
                break;
            var p = e.LocalPosition;
            e.LocalPosition = Moves.Towards(p, new Vector3(pos, p.Y, -4), Clock.DeltaTime);
            if (dir < 0 ? e.LocalPosition.X > pos : e.LocalPosition.X < pos)
                continue;
            var sc = e.Get<Sc_Enemy>()!;
            sc.SetAnimation(0, "idle", true);
            sc.LookFirst();
            SetSlot(variant, null);
            break;
        }
        FollowUp(variant);
    }

    private void FollowUp(int variant)
    {
        switch (variant)
        {
            case 0:
                StartSequence(IE_MAKEENEMY());
                break;
            case 1:
                _let = true;
                break;
            default:
                na += 1;
                StartSequence(IE_MAKEAGAIN(na));
                break;
        }
    }

    // A slot whose enemy has left play (deactivated far from the agent) counts as empty and is cleared.
    private bool IsEmpty(int variant)
    {
        var e = Slot(variant);
        if (e is { ActiveSelf: true })
            return false;
        if (e != null)
            SetSlot(variant, null);
        return true;
    }

    private bool Holds(int variant, SceneObject e) => ReferenceEquals(Slot(variant), e) && !IsEmpty(variant);

    private SceneObject? Slot(int variant) => variant switch { 0 => enemy, 1 => enemy2, _ => enemy3 };

    private void SetSlot(int variant, SceneObject? e)
    {
        switch (variant)
        {
            case 0: enemy = e; break;
            case 1: enemy2 = e; break;
            default: enemy3 = e; break;
        }
    }
}
