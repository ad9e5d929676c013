using Downshaft.Engine.Audio;
using Raylib_cs;

namespace Downshaft.Desktop;

/// <summary>
/// Plays the game's clips on Raylib's sound device. Each one-shot clip becomes a sound with a few aliases, so
/// the same effect can overlap itself; music is streamed a chunk at a time from the samples the tunes' store reads,
/// looping without a gap. When the device is not ready (no sound card) every call does nothing.
/// </summary>
public sealed unsafe class RaylibAudioOutput(TuneStore tunes, TextWriter error) : IAudioOutput, IDisposable
{
    /// <summary>How many copies of one effect can sound at once.</summary>
    public const int VoicesPerClip = 4;

    private const int StreamFrames = 4096;

    private readonly Dictionary<AudioClip, Sound[]> _sounds = new(ReferenceEqualityComparer.Instance);
    private readonly short[] _chunk = new short[StreamFrames];
    private AudioStream _stream;
    private int _streamRate;
    private MusicFeed? _music;
    private bool _musicPlaying;

    /// <summary>True when the sound device opened.</summary>
    public static bool Ready => Raylib.IsAudioDeviceReady();

    public void PlayOneShot(AudioClip clip, float volume)
    {
        if (!Ready || clip.Samples.Length == 0)
            return;
        var voices = VoicesFor(clip);
        var voice = voices[0];
        foreach (var v in voices)
        {
            if (!Raylib.IsSoundPlaying(v))
            {
                voice = v;
                break;
            }
        }
        Raylib.SetSoundVolume(voice, volume);
        Raylib.PlaySound(voice);
    }

    public void PlayMusic(AudioClip clip, bool loop, float volume)
    {
        if (!Ready)
            return;
        var samples = tunes.ReaderFor(clip);
        if (samples.Length == 0)
            return;
        StopMusic();
        if (_streamRate != clip.SampleRate)
        {
            if (_streamRate != 0)
                Raylib.UnloadAudioStream(_stream);
            Raylib.SetAudioStreamBufferSizeDefault(StreamFrames);
            _stream = Raylib.LoadAudioStream((uint)clip.SampleRate, 16, 1);
            _streamRate = clip.SampleRate;
        }
        _music = new MusicFeed(samples, loop);
        _musicPlaying = true;
        Raylib.SetAudioStreamVolume(_stream, volume);
        Refill();
        Raylib.PlayAudioStream(_stream);
    }

    public void SetMusicVolume(float volume)
    {
        if (Ready && _streamRate != 0)
            Raylib.SetAudioStreamVolume(_stream, volume);
    }

    public void StopMusic()
    {
        if (!Ready || !_musicPlaying)
            return;
        _musicPlaying = false;
        Raylib.StopAudioStream(_stream);
    }

    public void Update()
    {
        if (!Ready || !_musicPlaying)
            return;
        Refill();
    }

    public void Dispose()
    {
        if (!Ready)
            return;
        StopMusic();
        if (_streamRate != 0)
            Raylib.UnloadAudioStream(_stream);
        _streamRate = 0;
        foreach (var voices in _sounds.Values)
        {
            for (int i = 1; i < voices.Length; i++)
                Raylib.UnloadSoundAlias(voices[i]);
            Raylib.UnloadSound(voices[0]);
        }
        _sounds.Clear();
    }

    private Sound[] VoicesFor(AudioClip clip)
    {
        if (_sounds.TryGetValue(clip, out var voices))
            return voices;
        Sound sound;
        fixed (short* data = clip.Samples)
        {
            var wave = new Wave
            {
                SampleCount = (uint)clip.Samples.Length,
                SampleRate = (uint)clip.SampleRate,
                SampleSize = 16,
                Channels = 1,
                Data = data,
            };
            // The sound copies the samples into its own buffer, so the pin can end here.
            sound = Raylib.LoadSoundFromWave(wave);
        }
        voices = new Sound[VoicesPerClip];
        voices[0] = sound;
        for (int i = 1; i < voices.Length; i++)
            voices[i] = Raylib.LoadSoundAlias(sound);
        _sounds[clip] = voices;
        return voices;
    }

    private void Refill()
    {
        while (_musicPlaying && Raylib.IsAudioStreamProcessed(_stream))
        {
            if (!_music!.Fill(_chunk))
            {
                if (_music.Failure is { } failure)
                    error.WriteLine($"downshaft: the music stopped: its tune could not be read ({failure}).");
                _musicPlaying = false;
                Raylib.StopAudioStream(_stream);
                return;
            }
            fixed (short* p = _chunk)
                Raylib.UpdateAudioStream(_stream, p, _chunk.Length);
        }
    }
}
