using System.Numerics;
using Downshaft.Engine.Rendering;

namespace Downshaft.Engine.Animation;

/// <summary>
/// A character's skeleton: a tree of bones and the pictures they carry. Built once, then shared by every
/// <see cref="SkeletonAnimation"/> that shows the character; it can no longer change once a
/// <see cref="SkeletonData"/> holds it.
/// </summary>
public sealed class Rig
{
    private readonly List<Bone> _bones = new();
    private readonly List<RigPart> _parts = new();
    private readonly Dictionary<string, int> _byName = new(StringComparer.Ordinal);

    /// <summary>The bones, parents before children.</summary>
    public IReadOnlyList<Bone> Bones => _bones;

    /// <summary>The parts in draw order (by <see cref="RigPart.Order"/>, then in the order they were added).</summary>
    public IReadOnlyList<RigPart> Parts => _parts;

    /// <summary>
    /// Radii of the soft drop shadow drawn on the ground line (object y = 0) under the bones; zero draws none.
    /// </summary>
    public Vector2 Shadow { get; set; }

    internal bool Locked { get; set; }

    /// <summary>Adds a bone under a parent (null for one hanging from the object) and returns it.</summary>
    public Bone AddBone(string name, string? parent, Vector2 offset, float angle = 0f, float length = 0f)
    {
        ThrowIfLocked();
        if (_byName.ContainsKey(name))
            throw new ArgumentException($"The rig already has a bone \"{name}\".", nameof(name));
        int parentIndex = -1;
        if (parent != null && !_byName.TryGetValue(parent, out parentIndex))
            throw new ArgumentException($"The rig has no bone \"{parent}\".", nameof(parent));
        var bone = new Bone(name, _bones.Count, parentIndex, offset, angle, length);
        _bones.Add(bone);
        _byName[name] = bone.Index;
        return bone;
    }

    /// <summary>Attaches a picture to a bone, placed at an offset in the bone's frame, with a draw order.</summary>
    public Rig AddPart(string bone, Picture picture, int order, Vector2 offset = default)
    {
        ThrowIfLocked();
        if (!_byName.TryGetValue(bone, out int index))
            throw new ArgumentException($"The rig has no bone \"{bone}\".", nameof(bone));
        int at = _parts.Count;
        while (at > 0 && _parts[at - 1].Order > order)
            at--;
        _parts.Insert(at, new RigPart(index, picture, offset, order));
        return this;
    }

    /// <summary>Index of the named bone, or -1.</summary>
    public int IndexOf(string name) => _byName.TryGetValue(name, out int i) ? i : -1;

    /// <summary>Turns bone-local angles (degrees) and offsets into each bone's frame in object space.</summary>
    internal void Solve(ReadOnlySpan<float> angles, ReadOnlySpan<Vector2> offsets, Span<Matrix3x2> world)
    {
        const float toRadians = MathF.PI / 180f;
        for (int i = 0; i < _bones.Count; i++)
        {
            var local = Matrix3x2.CreateRotation(angles[i] * toRadians);
            local.Translation = offsets[i];
            int parent = _bones[i].Parent;
            world[i] = parent < 0 ? local : local * world[parent];
        }
    }

    private void ThrowIfLocked()
    {
        if (Locked)
            throw new InvalidOperationException("The rig is in use by skeleton data and can no longer change.");
    }
}
