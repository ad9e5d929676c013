using Downshaft.Engine.Audio;

namespace Downshaft.Tests.Game.Script.Menu;

/// <summary>A sound output that remembers what it was asked to play and at what volume.</summary>
internal sealed class RecordingAudio : IAudioOutput
{
    public List<(string Clip, float Volume)> OneShots { get; } = new();

    public (string Clip, bool Loop, float Volume)? Music { get; private set; }

    public bool MusicPlaying { get; private set; }

    public void PlayOneShot(AudioClip clip, float volume) => OneShots.Add((clip.Name, volume));

    public void PlayMusic(AudioClip clip, bool loop, float volume)
    {
        Music = (clip.Name, loop, volume);
        MusicPlaying = true;
    }

    public void StopMusic() => MusicPlaying = false;

    public void Update() { }
}
