using Downshaft.Engine.Audio;
using Downshaft.Engine.Core;

namespace Downshaft.Game;

/// <summary>
/// The one place that plays sound: short effects over each other on <see cref="audioSourceSFX"/> and one looping
/// music source, <see cref="audioSourceMusic"/>, obeying the stored switches "SFX" and "Music" (0 on, 1 off),
/// asked of the store at every call: the store keeps the values it has read until they change, so a shot's sound
/// costs no read of the file, and a switch changed anywhere is obeyed at the next sound. One instance per host lives
/// across scene loads; copies that later scenes bring remove themselves at creation.
/// </summary>
public sealed class Sc_AudioManager : Component
{
    public AudioClip? _Click;
    public AudioClip? _Fire;
    public AudioClip? _Light;
    public AudioClip? _Lose;
    public AudioClip? _DeathEnemy;
    public AudioClip? _Money;
    public AudioClip? _500;
    public AudioClip? _DynamiteSiren;
    public AudioClip? _DynamiteBomb;
    public AudioClip? _GamePlayMusic;
    public AudioClip? _MenuMusic;
    public AudioClip? _jump;

    /// <summary>Plays the effects, each once over what already sounds; set in the scene.</summary>
    public AudioSource? audioSourceSFX;

    /// <summary>Plays the music in a loop; the sound source on the manager's own object, taken when enabled.</summary>
    public AudioSource? audioSourceMusic;

    private bool _firstStartDone;

    /// <summary>The registered instance of the running host, or null.</summary>
    public static Sc_AudioManager? instance
    {
        get => EngineContext.HasCurrent ? Find(EngineContext.Current) : null;
    }

    /// <summary>The registered instance of a host, if it is still alive.</summary>
    public static Sc_AudioManager? Find(EngineContext context) =>
        context.Singletons.TryGetValue(typeof(Sc_AudioManager), out var o) && o is Sc_AudioManager m && m.Object.IsAlive ? m : null;

    protected override void OnCreate()
    {
        if (Find(Engine) is { } existing && !ReferenceEquals(existing, this))
        {
            Object.Destroy();
            return;
        }
        Engine.Singletons[typeof(Sc_AudioManager)] = this;
        Scene.KeepAcrossScenes(Object);
    }

    protected override void OnEnabled()
    {
        audioSourceMusic = Object.Get<AudioSource>();
        if (!Engine.Prefs.HasKey(PrefKeys.Music))
        {
            Engine.Prefs.SetInt(PrefKeys.Sfx, 0);
            Engine.Prefs.SetInt(PrefKeys.Music, 0);
        }
    }

    protected override void OnStart()
    {
        if (_firstStartDone || !ReferenceEquals(Find(Engine), this))
            return;
        _firstStartDone = true;
        if (Engine.Prefs.GetInt(PrefKeys.Music) != 0)
            return;
        if (audioSourceMusic is null)
        {
            Log.Line("audioSourceMusic is null! Make sure it is assigned.");
            return;
        }
        if (_MenuMusic is null)
        {
            Log.Line("_MenuMusic clip is null! Assign it in the Inspector.");
            return;
        }
        StartMusic(_MenuMusic);
    }

    public void PlayClick() => Effect(_Click);

    public void PlayFire() => Effect(_Fire);

    public void PlayLight() => Effect(_Light);

    public void PlayDynamite() => Effect(_DynamiteSiren);

    public void PlayDynamiteBomb() => Effect(_DynamiteBomb);

    public void PlayMoney() => Effect(_Money);

    public void PlayLose() => Effect(_Lose);

    public void PlayDeathEnemy() => Effect(_DeathEnemy);

    public void Play500() => Effect(_500);

    /// <summary>The jump is heard whatever the effects switch says.</summary>
    public void PlayerJump()
    {
        if (_jump != null)
            audioSourceSFX?.PlayOneShot(_jump);
    }

    /// <summary>Starts the menu music when music is on; when off, makes it the tune that switching on plays.</summary>
    public void PlayMenu() => Music(_MenuMusic);

    /// <summary>Starts the level music when music is on; when off, makes it the tune that switching on plays.</summary>
    public void PlayGame() => Music(_GamePlayMusic);

    /// <summary>Stops the music, whatever the switch.</summary>
    public void StopGame() => audioSourceMusic?.Stop();

    /// <summary>Stops the music, whatever the switch.</summary>
    public void StopMenu() => audioSourceMusic?.Stop();

    /// <summary>Flips the music switch; switching on starts again the clip the music source holds.</summary>
    public void StopMusic()
    {
        if (Engine.Prefs.GetInt(PrefKeys.Music) == 1)
        {
            audioSourceMusic?.Play();
            Engine.Prefs.SetInt(PrefKeys.Music, 0);
        }
        else
        {
            audioSourceMusic?.Stop();
            Engine.Prefs.SetInt(PrefKeys.Music, 1);
        }
    }

    /// <summary>Flips the effects switch; switching on plays one click.</summary>
    public void StopSFX()
    {
        if (Engine.Prefs.GetInt(PrefKeys.Sfx) != 1)
            Engine.Prefs.SetInt(PrefKeys.Sfx, 1);
        else
        {
            Engine.Prefs.SetInt(PrefKeys.Sfx, 0);
            PlayClick();
        }
    }

    private void Effect(AudioClip? clip)
    {
        if (clip != null && Engine.Prefs.GetInt(PrefKeys.Sfx) == 0)
            audioSourceSFX?.PlayOneShot(clip);
    }

    // With music off the scene's tune is still chosen, silently: switching music back on then plays the tune of
    // the scene the player is in, not the one that was playing where it was switched off.
    private void Music(AudioClip? clip)
    {
        if (clip is null)
            return;
        if (Engine.Prefs.GetInt(PrefKeys.Music) == 0)
            StartMusic(clip);
        else if (audioSourceMusic != null)
        {
            audioSourceMusic.Clip = clip;
            audioSourceMusic.Loop = true;
        }
    }

    private void StartMusic(AudioClip clip)
    {
        if (audioSourceMusic is null)
            return;
        audioSourceMusic.Clip = clip;
        audioSourceMusic.Loop = true;
        audioSourceMusic.Play();
    }
}
