using Downshaft.Engine.Audio;
using Downshaft.Engine.Core;
using Downshaft.Engine.Storage;

namespace Downshaft.Game;

/// <summary>
/// The one place that plays sound: short effects over each other and one looping music channel, obeying the
/// stored switches "SFX" and "Music" (0 on, 1 off). One instance per host lives across scene loads; copies that
/// later scenes bring remove themselves.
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

    private bool _firstStartDone;

    /// <summary>The registered instance of the running host, or null.</summary>
    public static Sc_AudioManager? instance
    {
        get => EngineContext.HasCurrent ? Find(EngineContext.Current) : null;
    }

    /// <summary>The registered instance of a host, if it is still alive.</summary>
    public static Sc_AudioManager? Find(EngineContext context) =>
        context.Singletons.TryGetValue(typeof(Sc_AudioManager), out var o) && o is Sc_AudioManager m && m.Object.IsAlive ? m : null;

    private AudioPlayer Player => Engine.Audio;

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
        if (_MenuMusic is null)
        {
            Log.Line("_MenuMusic clip is null! Assign it in the Inspector.");
            return;
        }
        Player.PlayMusic(_MenuMusic, loop: true);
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
            Player.PlayOneShot(_jump);
    }

    /// <summary>Starts the menu music when music is on.</summary>
    public void PlayMenu() => Music(_MenuMusic);

    /// <summary>Starts the level music when music is on.</summary>
    public void PlayGame() => Music(_GamePlayMusic);

    /// <summary>Stops the music, whatever the switch.</summary>
    public void StopGame() => Player.StopMusic();

    /// <summary>Stops the music, whatever the switch.</summary>
    public void StopMenu() => Player.StopMusic();

    /// <summary>Flips the music switch; switching on resumes the clip last chosen.</summary>
    public void StopMusic()
    {
        if (Engine.Prefs.GetInt(PrefKeys.Music) == 1)
        {
            if (Player.MusicClip is { } clip)
                Player.PlayMusic(clip, loop: true);
            Engine.Prefs.SetInt(PrefKeys.Music, 0);
        }
        else
        {
            Player.StopMusic();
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
            Player.PlayOneShot(clip);
    }

    private void Music(AudioClip? clip)
    {
        if (clip != null && Engine.Prefs.GetInt(PrefKeys.Music) == 0)
            Player.PlayMusic(clip, loop: true);
    }
}
