namespace Downshaft.Engine.Audio;

/// <summary>Where sound goes: the desktop's sound device, or nothing in headless runs.</summary>
public interface IAudioOutput
{
    /// <summary>Plays a clip once over whatever already plays.</summary>
    void PlayOneShot(AudioClip clip, float volume);

    /// <summary>Starts a clip on the music channel, replacing what it played.</summary>
    void PlayMusic(AudioClip clip, bool loop, float volume);

    /// <summary>Stops the music channel.</summary>
    void StopMusic();

    /// <summary>Sets the volume of the music that plays, at once; an output that cannot leaves it.</summary>
    void SetMusicVolume(float volume)
    {
    }

    /// <summary>Called once a frame so that streaming backends can refill their buffers.</summary>
    void Update();
}
