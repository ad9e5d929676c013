namespace Downshaft.Engine.Audio;

/// <summary>A host's sound: sends clips to the output and records the name of every clip played.</summary>
public sealed class AudioPlayer
{
    private bool _musicLoops;

    private readonly List<string> _played = new();

    internal AudioPlayer(IAudioOutput output) => Output = output;

    /// <summary>The backend.</summary>
    public IAudioOutput Output { get; }

    /// <summary>Names of the clips played, in order (one-shots and music starts), while <see cref="KeepsNames"/>.</summary>
    public IReadOnlyList<string> Played => _played;

    /// <summary>Whether <see cref="Played"/> is kept; true unless the host was told to keep no history.</summary>
    public bool KeepsNames { get; internal set; } = true;

    /// <summary>The clip the music channel holds, if any.</summary>
    public AudioClip? MusicClip { get; private set; }

    /// <summary>True while the music channel plays.</summary>
    public bool MusicPlaying { get; private set; }

    /// <summary>Volume of effects, 0..1.</summary>
    public float EffectsVolume { get; set; } = 1f;

    private float _musicVolume = 0.6f, _musicLevel = 1f;

    /// <summary>Volume of music, 0..1; a change reaches the music that plays at once.</summary>
    public float MusicVolume
    {
        get => _musicVolume;
        set
        {
            _musicVolume = value;
            if (MusicPlaying)
                Output.SetMusicVolume(_musicVolume * _musicLevel);
        }
    }

    /// <summary>Plays a clip once at the effects volume times <paramref name="level"/>.</summary>
    public void PlayOneShot(AudioClip clip, float level = 1f)
    {
        Record(clip.Name);
        Output.PlayOneShot(clip, EffectsVolume * level);
    }

    /// <summary>Starts a clip on the music channel at the music volume times <paramref name="level"/>.</summary>
    public void PlayMusic(AudioClip clip, bool loop, float level = 1f)
    {
        _musicLoops = loop;
        _musicLevel = level;
        MusicClip = clip;
        MusicPlaying = true;
        Record(clip.Name);
        Output.PlayMusic(clip, loop, MusicVolume * level);
    }

    /// <summary>Gives the music channel back to this player's clip, as it last started it, when it is playing:
    /// for a host whose output another host used meanwhile.</summary>
    public void ResumeMusic()
    {
        if (MusicPlaying && MusicClip is { } clip)
            Output.PlayMusic(clip, _musicLoops, MusicVolume * _musicLevel);
    }

    /// <summary>Stops the music channel; the clip is kept for a later restart.</summary>
    public void StopMusic()
    {
        MusicPlaying = false;
        Output.StopMusic();
    }

    private void Record(string name)
    {
        if (!KeepsNames)
            return;
        if (_played.Count >= 100_000)
            _played.RemoveRange(0, 50_000);
        _played.Add(name);
    }
}
