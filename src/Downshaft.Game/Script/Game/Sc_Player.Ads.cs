using Downshaft.Engine.Core;

namespace Downshaft.Game;

/// <summary>The banner cycle that runs while the level is played, when the game is connected.</summary>
public sealed partial class Sc_Player
{
    private void StartBannerCycle()
    {
        if (ConnectivityManager.Instance.isConnected)
            StartSequence(Showad());
    }

    /// <summary>Loads, hides, shows and destroys the banner on a fixed timetable of scaled time, then starts
    /// again while connected.</summary>
    public IEnumerator<Wait> Showad()
    {
        yield return Wait.Seconds(3);
        AdsManager.Instance.LoadAd();
        Log.Line(" Banner Loaded");
        yield return Wait.Seconds(10);
        AdsManager.Instance.HideAd();
        Log.Line(" Banner Hide");
        yield return Wait.Seconds(3);
        AdsManager.Instance.ShowAd();
        Log.Line(" Banner Show");
        yield return Wait.Seconds(10);
        AdsManager.Instance.DestroyAd();
        Log.Line(" Banner Destroyed");
        if (ConnectivityManager.Instance.isConnected)
            StartSequence(Showad());
    }
}
