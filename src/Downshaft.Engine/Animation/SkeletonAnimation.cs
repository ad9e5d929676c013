using System.Numerics;
using Downshaft.Engine.Rendering;

namespace Downshaft.Engine.Animation;

/// <summary>
/// Plays the clips of a <see cref="SkeletonData"/> on a rig and draws it at its object: yaw 180° mirrors it,
/// <see cref="Drawable.Tint"/> multiplies every part (its alpha fades the whole character), and a soft shadow lies
/// on the ground line under it. Track 0 carries the main clip; higher tracks are laid over it and win for the bones
/// they key. Clips advance each frame by the scaled frame time, so a time scale of 0 holds them.
/// <para>
/// Notices: <see cref="Start"/> is raised when <see cref="SetAnimation"/> starts a clip, before it returns;
/// <see cref="End"/> when a clip reaches its end while advancing: once for a clip played once (which then holds
/// its last pose) and once per cycle for a looping clip. A handler may start another clip; notices it causes are
/// raised after the current one, never in the middle of another.
/// </para>
/// </summary>
public sealed class SkeletonAnimation : Drawable
{
    /// <summary>Number of tracks a skeleton plays at once.</summary>
    public const int MaxTracks = 4;

    /// <summary>Seconds over which a newly started clip blends in from the pose that was on screen.</summary>
    public const float DefaultCrossfade = 0.08f;

    private const float ShadowLiftShrink = 0.9f;

    private readonly TrackState[] _tracks = new TrackState[MaxTracks];
    private readonly float[] _angles;
    private readonly Vector2[] _offsets;
    private readonly float[] _fromAngles;
    private readonly Vector2[] _fromOffsets;
    private readonly Matrix3x2[] _world;
    private float _fadeLeft;
    private float _fadeLength;
    private long _drawnFrame = long.MinValue;
    private ClipNotices _notices;

    /// <summary>Makes a skeleton of a character; it shows the rest pose until a clip is played.</summary>
    public SkeletonAnimation(SkeletonData data)
    {
        Data = data;
        int n = data.Rig.Bones.Count;
        _angles = new float[n];
        _offsets = new Vector2[n];
        _fromAngles = new float[n];
        _fromOffsets = new Vector2[n];
        _world = new Matrix3x2[n];
        _notices = new ClipNotices(this);
        RestPose();
    }

    /// <summary>The rig and its clips.</summary>
    public SkeletonData Data { get; }

    /// <summary>The skeleton drawn.</summary>
    public Rig Rig => Data.Rig;

    /// <summary>Seconds over which a new clip blends in from the pose on screen; 0 switches at once.</summary>
    public float Crossfade { get; set; } = DefaultCrossfade;

    /// <summary>Name of the clip on track 0; "" before any clip was played there.</summary>
    public string CurrentName => _tracks[0].Clip?.Clip.Name ?? "";

    /// <summary>Raised when a clip starts on a track.</summary>
    public event Action<TrackEntry>? Start
    {
        add => Notices.Start += value;
        remove => Notices.Start -= value;
    }

    /// <summary>Raised when a clip reaches its end: once if played once, at the end of every cycle if looping.</summary>
    public event Action<TrackEntry>? End
    {
        add => Notices.End += value;
        remove => Notices.End -= value;
    }

    // Cloning an object copies a component field by field; a copy must not call the original's handlers, so the
    // notices remember their owner and a copy starts with its own.
    private ClipNotices Notices => ReferenceEquals(_notices.Owner, this) ? _notices : _notices = new ClipNotices(this);

    /// <summary>
    /// Starts the named clip from its beginning on a track, looping or once, and raises <see cref="Start"/>.
    /// Playing the clip already on the track starts it again. A name the rig has no clip for changes nothing and
    /// returns false.
    /// </summary>
    public bool SetAnimation(int track, string name, bool loop)
    {
        if ((uint)track >= MaxTracks)
            throw new ArgumentOutOfRangeException(nameof(track), $"Tracks run from 0 to {MaxTracks - 1}.");
        if (name is null || !Data.TryGet(name, out var clip))
            return false;
        BeginCrossfade();
        _tracks[track] = new TrackState { Clip = clip, Loop = loop };
        Notices.Queue(false, new TrackEntry(name, loop, track, 0f));
        Notices.Raise();
        return true;
    }

    /// <summary>Stops the clip on a track; the bones it keyed return to what the lower tracks give them.</summary>
    public void ClearTrack(int track)
    {
        if ((uint)track >= MaxTracks)
            throw new ArgumentOutOfRangeException(nameof(track), $"Tracks run from 0 to {MaxTracks - 1}.");
        if (_tracks[track].Clip is null)
            return;
        BeginCrossfade();
        _tracks[track] = default;
    }

    /// <summary>The clip playing on a track and the seconds it has played, or null when the track is empty.</summary>
    public TrackEntry? GetCurrent(int track)
    {
        if ((uint)track >= MaxTracks)
            return null;
        ref var t = ref _tracks[track];
        return t.Clip is null ? null : new TrackEntry(t.Clip.Clip.Name, t.Loop, track, (float)t.Time);
    }

    /// <summary>
    /// The frame of a bone (origin at its joint) in the object's own units for the pose at this moment, e.g. to put
    /// something in a hand. The name must be one of the rig's bones.
    /// </summary>
    public Matrix3x2 BoneFrame(string bone)
    {
        int i = Data.Rig.IndexOf(bone);
        if (i < 0)
            throw new ArgumentException($"The rig has no bone \"{bone}\".", nameof(bone));
        Pose();
        return _world[i];
    }

    /// <summary>Poses the bones for this moment and draws the shadow and the parts in draw order.</summary>
    public override void Draw(Painter painter)
    {
        Pose();
        var toWorld = Painter.ObjectMatrix(Object);
        DrawShadow(painter, toWorld);
        var parts = Data.Rig.Parts;
        for (int i = 0; i < parts.Count; i++)
        {
            var part = parts[i];
            painter.DrawWorld(part.Picture, part.Placement * _world[part.Bone] * toWorld, Tint);
        }
        _drawnFrame = Clock.FrameCount;
    }

    /// <summary>
    /// Draws the parts of the pose of this moment once more for each world offset, without the shadow: tinted, or as a
    /// flat shape of the tint's colour when <paramref name="flat"/>. For a second look of the character drawn at
    /// another depth (a silhouette over a darkened scene, an outline round it).
    /// </summary>
    public void DrawPose(Painter painter, ReadOnlySpan<Vector2> offsets, Color tint, bool flat)
    {
        Pose();
        var toWorld = Painter.ObjectMatrix(Object);
        var parts = Data.Rig.Parts;
        foreach (var offset in offsets)
        {
            var shifted = toWorld * Matrix3x2.CreateTranslation(offset);
            for (int i = 0; i < parts.Count; i++)
            {
                var part = parts[i];
                var m = part.Placement * _world[part.Bone] * shifted;
                if (flat)
                    painter.DrawWorldFlat(part.Picture, m, tint);
                else
                    painter.DrawWorld(part.Picture, m, tint);
            }
        }
    }

    /// <summary>Advances every track by the scaled frame time and raises the end notices that fell due.</summary>
    protected internal override void OnFrame() => Advance(Clock.DeltaTime);

    /// <summary>Advances the tracks by some seconds; what a frame does with its scaled time.</summary>
    internal void Advance(float seconds)
    {
        if (!(seconds > 0f))
            return;
        _fadeLeft = MathF.Max(0f, _fadeLeft - seconds);
        for (int k = 0; k < MaxTracks; k++)
        {
            ref var t = ref _tracks[k];
            if (t.Clip is null || t.Ended)
                continue;
            double length = t.Clip.Clip.Duration;
            t.Time += seconds;
            if (t.Loop)
            {
                while (t.Time >= (t.Cycles + 1) * length)
                {
                    t.Cycles++;
                    Notices.Queue(true, new TrackEntry(t.Clip.Clip.Name, true, k, (float)(t.Cycles * length)));
                }
            }
            else if (t.Time >= length)
            {
                t.Time = length;
                t.Ended = true;
                Notices.Queue(true, new TrackEntry(t.Clip.Clip.Name, false, k, (float)length));
            }
        }
        Notices.Raise();
    }

    private void RestPose()
    {
        var bones = Data.Rig.Bones;
        for (int i = 0; i < bones.Count; i++)
        {
            _angles[i] = bones[i].Angle;
            _offsets[i] = bones[i].Offset;
        }
    }

    private void Pose()
    {
        RestPose();
        var bones = Data.Rig.Bones;
        for (int k = 0; k < MaxTracks; k++)
        {
            ref var t = ref _tracks[k];
            if (t.Clip is null)
                continue;
            float length = t.Clip.Clip.Duration;
            float time = t.Loop ? (float)(t.Time - t.Cycles * (double)length) : (float)t.Time;
            var tracks = t.Clip.Tracks;
            var targets = t.Clip.Bones;
            for (int j = 0; j < tracks.Length; j++)
            {
                int b = targets[j];
                var v = tracks[j].Sample(time);
                if (tracks[j].IsOffset)
                    _offsets[b] = bones[b].Offset + v;
                else
                    _angles[b] = bones[b].Angle + v.X;
            }
        }
        if (_fadeLeft > 0f)
        {
            float w = 1f - _fadeLeft / _fadeLength;
            for (int i = 0; i < _angles.Length; i++)
            {
                _angles[i] = _fromAngles[i] + (_angles[i] - _fromAngles[i]) * w;
                _offsets[i] = Vector2.Lerp(_fromOffsets[i], _offsets[i], w);
            }
        }
        Data.Rig.Solve(_angles, _offsets, _world);
    }

    private void DrawShadow(Painter painter, Matrix3x2 toWorld)
    {
        var radii = Data.Rig.Shadow;
        if (radii.X <= 0f || radii.Y <= 0f)
            return;
        float minX = float.MaxValue, maxX = float.MinValue, lowest = float.MaxValue;
        for (int i = 0; i < _world.Length; i++)
        {
            var p = _world[i].Translation;
            minX = MathF.Min(minX, p.X);
            maxX = MathF.Max(maxX, p.X);
            lowest = MathF.Min(lowest, p.Y);
        }
        float lift = MathF.Max(0f, lowest - Data.RestLowest);
        float shrink = 1f / (1f + ShadowLiftShrink * lift);
        float rx = MathF.Max(radii.X, (maxX - minX) * 0.5f + radii.X * 0.4f) * shrink;
        var m = Matrix3x2.CreateScale(rx, radii.Y * shrink) * Matrix3x2.CreateTranslation((minX + maxX) * 0.5f, 0f);
        var tint = Tint.WithAlpha(Tint.Alpha * shrink);
        painter.DrawWorld(Data.Shadow, m * toWorld, tint);
    }

    private void BeginCrossfade()
    {
        // Only a pose that was on screen a moment ago is worth blending from; an object that was hidden or never
        // drawn switches at once.
        if (Crossfade <= 0f || !IsAttached || _drawnFrame < Clock.FrameCount - 1)
        {
            _fadeLeft = 0f;
            return;
        }
        Array.Copy(_angles, _fromAngles, _angles.Length);
        Array.Copy(_offsets, _fromOffsets, _offsets.Length);
        _fadeLeft = _fadeLength = Crossfade;
    }

    private struct TrackState
    {
        public BoundClip? Clip;
        public bool Loop;
        public double Time;
        public int Cycles;
        public bool Ended;
    }
}
