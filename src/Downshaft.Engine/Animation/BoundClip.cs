namespace Downshaft.Engine.Animation;

/// <summary>A clip with its tracks resolved to the bone indices of one rig, so playing it looks nothing up.</summary>
internal sealed class BoundClip
{
    public BoundClip(Clip clip, Rig rig)
    {
        Clip = clip;
        Tracks = clip.Tracks.ToArray();
        Bones = new int[Tracks.Length];
        for (int i = 0; i < Tracks.Length; i++)
        {
            Bones[i] = rig.IndexOf(Tracks[i].Bone);
            if (Bones[i] < 0)
                throw new ArgumentException($"Clip \"{clip.Name}\" keys a bone \"{Tracks[i].Bone}\" that the rig does not have.");
        }
    }

    public Clip Clip { get; }

    public ClipTrack[] Tracks { get; }

    public int[] Bones { get; }
}
