using Downshaft.Engine.Core;

namespace Downshaft.Engine.Audio;

/// <summary>
/// A sound source on an object. <see cref="PlayOneShot"/> plays an effect over whatever already sounds, at the
/// effects volume; <see cref="Play"/> starts the source's own <see cref="Clip"/> on the host's one music channel,
/// at the music volume, looping when <see cref="Loop"/> is set. The channel stops when its source is destroyed.
/// </summary>
public sealed class AudioSource : Component
{
    private bool _playing;

    /// <summary>The clip <see cref="Play"/> starts; kept while stopped, so that it can be started again.</summary>
    public AudioClip? Clip { get; set; }

    /// <summary>Whether <see cref="Play"/> loops the clip.</summary>
    public bool Loop { get; set; }

    /// <summary>The source's own level, 0..1, on top of the host's volumes.</summary>
    public float Volume { get; set; } = 1f;

    /// <summary>True while this source's clip plays on the music channel.</summary>
    public bool IsPlaying => _playing && Engine.Audio.MusicPlaying && ReferenceEquals(Engine.Audio.MusicClip, Clip);

    /// <summary>Starts <see cref="Clip"/> from its beginning on the music channel; nothing without a clip.</summary>
    public void Play()
    {
        if (Clip is null)
            return;
        _playing = true;
        Engine.Audio.PlayMusic(Clip, Loop, Volume);
    }

    /// <summary>Stops the music channel if this source plays on it.</summary>
    public void Stop()
    {
        if (IsPlaying)
            Engine.Audio.StopMusic();
        _playing = false;
    }

    /// <summary>Plays a clip once over whatever already sounds.</summary>
    public void PlayOneShot(AudioClip clip) => Engine.Audio.PlayOneShot(clip, Volume);

    /// <summary>Stops the music channel when this source played on it.</summary>
    protected internal override void OnDestroyed() => Stop();
}
