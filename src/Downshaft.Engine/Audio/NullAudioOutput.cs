namespace Downshaft.Engine.Audio;

/// <summary>Plays nothing; headless hosts use it.</summary>
public sealed class NullAudioOutput : IAudioOutput
{
    /// <inheritdoc/>
    public void PlayOneShot(AudioClip clip, float volume) { }

    /// <inheritdoc/>
    public void PlayMusic(AudioClip clip, bool loop, float volume) { }

    /// <inheritdoc/>
    public void StopMusic() { }

    /// <inheritdoc/>
    public void Update() { }
}
