using System.Numerics;
using Downshaft.Engine.Rendering;

namespace Downshaft.Engine.Animation;

/// <summary>
/// A rig and the clips it plays, checked against each other once. One instance serves every skeleton of the
/// same character; the rig and its pictures are frozen from here on.
/// </summary>
public sealed class SkeletonData
{
    private readonly Dictionary<string, BoundClip> _clips = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Clip> _byName = new(StringComparer.Ordinal);

    /// <summary>Binds the clips to the rig; a clip that keys an unknown bone or repeats a name is refused.</summary>
    public SkeletonData(Rig rig, IEnumerable<Clip> clips)
    {
        if (rig.Bones.Count == 0)
            throw new ArgumentException("A rig needs at least one bone.", nameof(rig));
        Rig = rig;
        foreach (var clip in clips)
        {
            if (_clips.ContainsKey(clip.Name))
                throw new ArgumentException($"Two clips are named \"{clip.Name}\".", nameof(clips));
            _clips[clip.Name] = new BoundClip(clip, rig);
            _byName[clip.Name] = clip;
        }
        rig.Locked = true;
        foreach (var part in rig.Parts)
            part.Picture.Freeze();
        var angles = new float[rig.Bones.Count];
        var offsets = new Vector2[angles.Length];
        var world = new Matrix3x2[angles.Length];
        for (int i = 0; i < angles.Length; i++)
        {
            angles[i] = rig.Bones[i].Angle;
            offsets[i] = rig.Bones[i].Offset;
        }
        rig.Solve(angles, offsets, world);
        RestLowest = world.Min(m => m.Translation.Y);
        Shadow = new Picture().Ellipse(Vector2.Zero, 1f, 1f, Color.Black.WithAlpha(0.34f), Color.Black.WithAlpha(0f)).Freeze();
    }

    /// <summary>The skeleton.</summary>
    public Rig Rig { get; }

    /// <summary>The clips by name.</summary>
    public IReadOnlyDictionary<string, Clip> Clips => _byName;

    internal Picture Shadow { get; }

    /// <summary>Height of the lowest bone origin at rest; the shadow shrinks as the lowest bone rises above it.</summary>
    internal float RestLowest { get; }

    /// <summary>True when a clip of that name exists.</summary>
    public bool Has(string name) => _clips.ContainsKey(name);

    internal bool TryGet(string name, out BoundClip clip) => _clips.TryGetValue(name, out clip!);
}
