using Downshaft.Engine.Core;
using Downshaft.Engine.Storage;

namespace Downshaft.Game;

/// <summary>
/// The first-steps hint of Level1: shown on a player name's first play of the level (and marked in the store as
/// shown, so that each name sees it once), over the start panel and then for <see cref="SecondsOnTheFloor"/>
/// seconds of play on the first floor. It steps aside while the level is held (the pause panel, the help) or over
/// the lose and win panels, which it would otherwise cover.
/// </summary>
public sealed class FirstStepsHint : Component
{
    /// <summary>Seconds of play the hint stays once the start panel has gone.</summary>
    public const float SecondsOnTheFloor = 10f;

    public Sc_GameManager Manager { get; set; } = null!;

    /// <summary>The card that holds the hint.</summary>
    public SceneObject Card { get; set; } = null!;

    private bool _showing;

    protected override void OnStart()
    {
        var prefs = Engine.Prefs;
        string shown = PrefKeys.FirstStepsShown(PlayerName.Current(prefs));
        _showing = !prefs.HasKey(shown);
        Card.SetActive(_showing);
        if (!_showing)
            return;
        prefs.SetInt(shown, 1);
        StartSequence(IE_SHOW());
    }

    protected override void OnFrame()
    {
        bool aside = Clock.TimeScale == 0 || Manager.panelLose.ActiveSelf || Manager.panelWin.ActiveSelf;
        if (Card.ActiveSelf != (_showing && !aside))
            Card.SetActive(_showing && !aside);
    }

    private IEnumerator<Wait> IE_SHOW()
    {
        yield return Wait.Until(() => !Manager.panelStart.ActiveSelf);
        yield return Wait.Seconds(SecondsOnTheFloor);
        _showing = false;
    }
}
