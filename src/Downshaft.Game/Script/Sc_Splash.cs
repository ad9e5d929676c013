using Downshaft.Engine.Core;
using Downshaft.Engine.Hosting;
using Downshaft.Engine.Storage;

namespace Downshaft.Game;

/// <summary>
/// The splash scene's controller: on the very first run it prepares the preferences store (everything wiped,
/// then the first player "Player" registered and both sound switches on), then after <see cref="_splashTime"/>
/// seconds it clears the run's score and loads the menu. A player who does not want to wait skips the rest with
/// Enter, Escape, a click or a gamepad button.
/// </summary>
public sealed class Sc_Splash : Component
{
    /// <summary>Buttons that skip the wait: the keyboard's Enter, Escape, Space and the gamepad's face buttons and Start.</summary>
    private static readonly string[] SkipButtons =
        [InputButtons.Submit, InputButtons.Cancel, InputButtons.Pause, InputButtons.Fire, InputButtons.Jump, InputButtons.Invisible];

    public List<SceneObject> _Act = new();
    public float _splashTime = 6f;

    private bool _leaving;

    protected override void OnCreate()
    {
        var prefs = Engine.Prefs;
        if (prefs.GetInt(PrefKeys.Update) <= 0)
        {
            prefs.DeleteAll();
            prefs.SetString(PrefKeys.Name, PlayerName.Default);
            prefs.SetInt(PrefKeys.CountName, 1);
            prefs.SetString(PrefKeys.NameIndex(prefs.GetInt(PrefKeys.CountName)), PlayerName.Default);
            prefs.SetInt(PrefKeys.NameMarker(PlayerName.Default), 1);
            prefs.SetInt(PrefKeys.Update, 1);
            prefs.SetInt(PrefKeys.Music, 0);
            prefs.SetInt(PrefKeys.Sfx, 0);
        }
        StartSequence(IE_LOAD());
    }

    protected override void OnFrame()
    {
        var input = Engine.Input;
        if (input.PointerPressed)
        {
            Leave();
            return;
        }
        foreach (var button in SkipButtons)
        {
            if (input.WasPressed(button))
            {
                Leave();
                return;
            }
        }
    }

    private IEnumerator<Wait> IE_LOAD()
    {
        yield return Wait.Seconds(_splashTime);
        Leave();
    }

    private void Leave()
    {
        if (_leaving)
            return;
        _leaving = true;
        RunLedger.ClearScore(Engine.Prefs);
        Scene.Load(SceneNames.Menu);
    }
}
