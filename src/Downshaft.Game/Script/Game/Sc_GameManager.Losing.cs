using System.Numerics;
using Downshaft.Engine.Core;
using Downshaft.Engine.Rendering;
using Downshaft.Engine.Storage;
using Downshaft.Engine.UI;

namespace Downshaft.Game;

/// <summary>Losing a life, the lose panel with its video offer, and continuing for coins or after a video.</summary>
public sealed partial class Sc_GameManager
{
    public IEnumerator<Wait> IE_Money()
    {
        yield return Wait.Seconds(1);
        _Death = false;
        panelLoseagain.SetActive(false);
    }

    /// <summary>The agent died: respawn with a life left, or open the lose panel.</summary>
    public void Death()
    {
        Move = false;
        int lives = Prefs.GetInt(PrefKeys.Health);
        if (lives <= 0)
        {
            _Death = true;
            _EndCreateEnemy = true;
            CheckScore(Prefs.GetInt(PrefKeys.Score));
            _audio?.StopGame();
            _audio?.PlayLose();
            HideHealthIcon(lives);
            StartSequence(IE_LOSE());
            return;
        }
        _Death = true;
        _audio?.PlayLose();
        HideHealthIcon(lives);
        StartSequence(IE_LOSEAGAIN());
        if (lives != -1)
            Prefs.SetInt(PrefKeys.Health, lives - 1);
    }

    private IEnumerator<Wait> IE_LOSEAGAIN()
    {
        yield return Wait.Seconds(1.5f);
        panelLoseagain.SetActive(true);
        _player.StartSequence(_player.IE_LOADAGAIN());
        StartSequence(IE_STARTAGAIN());
        Move = true;
    }

    private IEnumerator<Wait> IE_STARTAGAIN()
    {
        yield return Wait.Seconds(1.5f);
        StartSequence(IE_STARTAGAIN2());
        panelLoseagain.SetActive(false);
    }

    private IEnumerator<Wait> IE_STARTAGAIN2()
    {
        yield return Wait.Seconds(1);
        _Death = false;
    }

    private IEnumerator<Wait> IE_LOSE()
    {
        yield return Wait.Seconds(1);
        txlScore.Text = PadScore(Prefs.GetInt(PrefKeys.Score));
        float alpha = Prefs.GetInt(PrefKeys.TotalMoney) < 300 ? 0.5f : 1f;
        var dim = Color.White.WithAlpha(alpha);
        SetTint(BtnMoney, dim);
        SetTint(BtnMoney.GetChild(0), dim);
        SetTint(BtnMoney.GetChild(1), dim);
        DimmedLook.Apply(BtnMoney.Get<ImageWidget>()!, BtnMoney.GetChild(1).Get<Label>(), alpha < 1f);
        FocusCoinPage();
        Clock.TimeScale = 1;
        if (txMoneyRefusal != null)
            txMoneyRefusal.Text = "";
        if (Prefs.GetInt(PrefKeys.Video) > 0)
        {
            panelLose2.SetActive(true);
            panelLose1.SetActive(false);
            StartSequence(IE_COUNTERVIDEO(5));
        }
        else
        {
            panelLose1.SetActive(true);
            panelLose2.SetActive(false);
        }
        panelLose.SetActive(true);
    }

    private IEnumerator<Wait> IE_COUNTERVIDEO(int n)
    {
        yield return Wait.Seconds(0.05f);
        var s = txCounter.LocalScale - new Vector3(nscale);
        txCounter.LocalScale = s;
        if (s.X < 0)
        {
            bool wasLast = n == 1;
            n -= 1;
            if (!wasLast)
            {
                txCounter.LocalScale = Vector3.One;
                if (txCounter.Get<Label>() is { } label)
                    label.Text = Int(n);
            }
        }
        if (n <= 0)
        {
            panelLose2.SetActive(false);
            panelLose1.SetActive(true);
        }
        else
            StartSequence(IE_COUNTERVIDEO(n));
    }

    /// <summary>Declines the video offer.</summary>
    public void CloseVideoLose()
    {
        panelLose2.SetActive(false);
        panelLose1.SetActive(true);
    }

    // The coin page opens with the focus on the first of its buttons that can act: the coin continue when this run's
    // coins pay for it, else the restart.
    private void FocusCoinPage()
    {
        bool canPay = Prefs.GetInt(PrefKeys.Money) >= 300;
        BtnMoney.Get<Button>()!.DefaultForEnter = canPay;
        if (btnRestartLose != null)
            btnRestartLose.DefaultForEnter = !canPay;
    }

    /// <summary>Why the coin continue was refused, under its button; empty until a refusal.</summary>
    public Label? txMoneyRefusal;

    /// <summary>What the lose panel says when a continue is asked for with fewer than 300 coins.</summary>
    public static string NeedCoins(int have) => "You need 300 coins to continue; you have " + Int(Math.Max(0, have)) + ".";

    /// <summary>Continues the run for 300 coins; with fewer, says so on the panel.</summary>
    public void BtnMoney1()
    {
        int coins = Prefs.GetInt(PrefKeys.Money);
        if (coins < 300)
        {
            if (txMoneyRefusal != null)
                txMoneyRefusal.Text = NeedCoins(coins);
            return;
        }
        _audio?.PlayClick();
        panelLoseagain.SetActive(true);
        AddMoney(-300);
        Continue(0);
    }

    /// <summary>Continues the run after a rewarded video was watched to the end.</summary>
    public void ReloadWithVideo()
    {
        panelLoseagain.SetActive(true);
        Continue(health);
    }

    private void Continue(int icon)
    {
        Move = true;
        panelLose.SetActive(false);
        _Death = true;
        _EndCreateEnemy = false;
        Prefs.SetInt(PrefKeys.Health, 0);
        if (icon >= 0 && icon < gm_Health.Length)
            gm_Health[icon].SetActive(true);
        _player.StartSequence(_player.IE_LOADAGAIN());
        _audio?.PlayGame();
        Clock.TimeScale = 1;
        StartSequence(IE_Money());
    }

    private void ShowHealth(bool a, bool b, bool c)
    {
        gm_Health[0].SetActive(a);
        gm_Health[1].SetActive(b);
        gm_Health[2].SetActive(c);
    }

    private void HideHealthIcon(int lives)
    {
        if (lives >= 0 && lives < gm_Health.Length)
            gm_Health[lives].SetActive(false);
    }
}
