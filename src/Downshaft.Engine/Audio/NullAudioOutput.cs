namespace Downshaft.Engine.Audio;

/// <summary>Plays nothing; headless hosts use it.</summary>
public sealed class NullAudioOutput : IAudioOutput
{
    public void PlayOneShot(AudioClip clip, float volume) { }

    public void PlayMusic(AudioClip clip, bool loop, float volume) { }

    public void StopMusic() { }

    public void Update() { }
}
