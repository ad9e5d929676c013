using System.Numerics;
using Downshaft.Engine.Storage;

namespace Downshaft.Game;

/// <summary>The run ledger: score and coins with their displays, coin drops, and the per-name table of ten best scores.</summary>
public sealed partial class Sc_GameManager
{
    /// <summary>The run's score as this level last wrote it; kept when a way out of the level clears the stored one.</summary>
    public int RunScore { get; private set; }

    /// <summary>The run's coins as this level last wrote them.</summary>
    public int RunCoins { get; private set; }

    /// <summary>Adds points to the run's score and refreshes the display; 100/300 and 500 have their sounds.</summary>
    public void AddScore(int n)
    {
        if (n == 100 || n == 300)
            _audio?.PlayDeathEnemy();
        else if (n == 500)
            _audio?.Play500();
        int score = Prefs.AddInt(PrefKeys.Score, n);
        RunScore = score;
        txScore.Text = PadScore(score);
    }

    /// <summary>The score as every score text shows it (the heads-up display and the lose and win panels): "000"
    /// before scores up to 999, "00" to 9999, "0" to 99999.</summary>
    public static string PadScore(int score)
    {
        string s = Int(score);
        if (score <= 999)
            return "000" + s;
        if (score <= 9999)
            return "00" + s;
        if (score <= 99999)
            return "0" + s;
        return s;
    }

    /// <summary>Adds coins to the run's purse and the all-time purse; any non-zero change plays the coin sound.</summary>
    public void AddMoney(int n)
    {
        if (n != 0)
            _audio?.PlayMoney();
        RunCoins = Prefs.AddInt(PrefKeys.Money, n);
        Prefs.AddInt(PrefKeys.TotalMoney, n);
        txMoney.Text = Int(RunCoins);
    }

    /// <summary>Drops a coin pick-up at a point of the play plane's wall depth.</summary>
    public void CreateMoney(Vector2 p)
    {
        var coin = Money.Clone();
        coin.Position = new Vector3(p.X, p.Y, 0);
        coin.Rotation = Quaternion.Identity;
        coin.SetActive(true);
    }

    /// <summary>Enters a final score into the current name's table of ten; equal scores do not displace.</summary>
    public void CheckScore(int sc)
    {
        int p = 0;
        for (int i = 1; i <= 10; i++)
        {
            if (Prefs.GetInt(PrefKeys.ScoreRow(Prefs.GetString(PrefKeys.Name), i)) < sc)
            {
                p = i;
                break;
            }
        }
        if (p == 0)
            return;
        for (int k = 10; k > p; k--)
        {
            int above = Prefs.GetInt(PrefKeys.ScoreRow(Prefs.GetString(PrefKeys.Name), k - 1));
            Prefs.SetInt(PrefKeys.ScoreRow(Prefs.GetString(PrefKeys.Name), k), above);
        }
        Prefs.SetInt(PrefKeys.ScoreRow(Prefs.GetString(PrefKeys.Name), p), sc);
    }
}
