using Downshaft.Engine.Audio;
using Downshaft.Engine.Core;
using Downshaft.Game.Art;

namespace Downshaft.Game;

/// <summary>
/// Gives a scene being built its copy of the audio manager, with every clip, an effects source and a music
/// source holding the scene's own tune. The first copy of a run stays across scene loads; later ones remove
/// themselves, so every scene that plays sound simply adds one.
/// </summary>
public static class AudioSetup
{
    /// <summary>The manager for a menu scene: its music source holds the menu tune.</summary>
    public static Sc_AudioManager AddTo(EngineContext ctx) => Add(ctx, SoundBank.Clips.Menu);

    /// <summary>The manager for a level scene, its music source holding the level tune, and the levels'
    /// persistent <see cref="GamePlayMusic"/>.</summary>
    public static Sc_AudioManager AddToLevel(EngineContext ctx)
    {
        ctx.Scenes.Create(nameof(GamePlayMusic)).Add(new GamePlayMusic { ShouldPersistOnLoad = true });
        return Add(ctx, SoundBank.Clips.Game);
    }

    private static Sc_AudioManager Add(EngineContext ctx, AudioClip sceneMusic)
    {
        var c = SoundBank.Clips;
        var obj = ctx.Scenes.Create("AudioManager");
        obj.Add(new AudioSource { Clip = sceneMusic, Loop = true });
        var effects = ctx.Scenes.Create("SFX", obj).Add(new AudioSource());
        return obj.Add(new Sc_AudioManager
        {
            _Click = c.Click, _Fire = c.Fire, _Light = c.Light, _Lose = c.Lose, _DeathEnemy = c.DeathEnemy, _Money = c.Money,
            _500 = c.Five, _DynamiteSiren = c.Siren, _DynamiteBomb = c.Bomb, _GamePlayMusic = c.Game, _MenuMusic = c.Menu, _jump = c.Jump,
            audioSourceSFX = effects,
        });
    }
}
