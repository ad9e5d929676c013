using Downshaft.Engine.Audio;

namespace Downshaft.Desktop;

/// <summary>
/// The sound output the game starts with while the window and the sound device are still opening: it keeps what
/// the first scene plays, hands it to the real output in order once that is open, and from then on passes every
/// call straight through. The calls before <see cref="Open"/> come from the thread that builds the first scene;
/// the later ones from the frame thread, after it has joined that one.
/// </summary>
public sealed class PendingAudioOutput : IAudioOutput
{
    private readonly List<Action<IAudioOutput>> _pending = new();
    private IAudioOutput? _output;

    /// <summary>Plays what was kept on the output and passes everything to it from now on.</summary>
    public void Open(IAudioOutput output)
    {
        foreach (var call in _pending)
            call(output);
        _pending.Clear();
        _output = output;
    }

    public void PlayOneShot(AudioClip clip, float volume)
    {
        if (_output is { } output)
            output.PlayOneShot(clip, volume);
        else
            _pending.Add(o => o.PlayOneShot(clip, volume));
    }

    public void PlayMusic(AudioClip clip, bool loop, float volume)
    {
        if (_output is { } output)
            output.PlayMusic(clip, loop, volume);
        else
            _pending.Add(o => o.PlayMusic(clip, loop, volume));
    }

    public void StopMusic()
    {
        if (_output is { } output)
            output.StopMusic();
        else
            _pending.Add(o => o.StopMusic());
    }

    public void SetMusicVolume(float volume)
    {
        if (_output is { } output)
            output.SetMusicVolume(volume);
        else
            _pending.Add(o => o.SetMusicVolume(volume));
    }

    public void Update() => _output?.Update();
}
