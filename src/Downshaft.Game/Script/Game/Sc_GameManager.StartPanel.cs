/*
 * Opens a level by settling which shield the agent carries, then hands control to the player.
 * CheckShield either starts a timed close or leaves the panel waiting for a button; both routes
 * rebuild the gadget slots and run IE_PanelStart, which starts the game audio and the player's
 * opening sequence. The choice is held twice: the stored Shield value drives the icon, while
 * chooseShield remembers which stock still has to be charged.
 */
using Downshaft.Engine.Core;
using Downshaft.Engine.Rendering;
using Downshaft.Engine.Storage;
using Downshaft.Engine.UI;

namespace Downshaft.Game;

/// <summary>The start panel: the level caption, the shield choice, and the gadget slots it leaves.</summary>
public sealed partial class Sc_GameManager
{
    /// <summary>Shows the level caption, and the shield choice when there is stock; otherwise closes by itself.</summary>
    public void CheckShield()
    {
        txlevelPanelStart.Text = "LEVEL " + Int(Prefs.GetInt(PrefKeys.Level));
        int s1 = Prefs.GetInt(PrefKeys.Shield1);
        int s2 = Prefs.GetInt(PrefKeys.Shield2);
        // With nothing to choose, no button will close the panel, so a two-second sequence does.
        // The stored Shield value is left as it was, and the slots show it.
        if (s1 <= 0 && s2 <= 0)
        {
            gmPanelStart.SetActive(false);
            MakeGmGadget(0);
            StartSequence(IE_PanelStart(2));
            return;
        }
        SetStockCaption(0, s1);
        SetStockCaption(1, s2);
    }

    /// <summary>Start panel: play without a shield.</summary>
    public void BtnNextStart()
    {
        Prefs.SetInt(PrefKeys.Shield, 0);
        chooseShield = 0;
        _audio?.PlayClick();
        MakeGmGadget(0);
        StartSequence(IE_PanelStart(0.1f));
    }

    /// <summary>Start panel: take a one-hit shield.</summary>
    public void Btnshield1() => ChooseShield(1, PrefKeys.Shield1);

    /// <summary>Start panel: take a two-hit shield.</summary>
    public void Btnshield2() => ChooseShield(2, PrefKeys.Shield2);

    /// <summary>
    /// Stock is only checked here, not reduced, so the caption repeats the current count;
    /// MakeGmGadget takes the unit later.
    /// </summary>
    private void ChooseShield(int kind, string stockKey)
    {
        if (Prefs.GetInt(stockKey) <= 0)
            return;
        _audio?.PlayClick();
        chooseShield = kind;
        Prefs.SetInt(PrefKeys.Shield, kind);
        Caption(btnPanelStart[kind - 1]).Text = Int(Prefs.GetInt(stockKey));
        MakeGmGadget(0);
        StartSequence(IE_PanelStart(0.1f));
    }

    public IEnumerator<Wait> IE_PanelStart(float t)
    {
        yield return Wait.Seconds(t);
        panelStart.SetActive(false);
        _audio?.PlayGame();
        _player.StartSequence(_player.IE_START1());
    }

    /// <summary>Rebuilds the gadget slots from the stored shield and invisibility stock.</summary>
    public void MakeGmGadget(int n)
    {
        gmGadget[0].SetActive(false);
        gmGadget[1].SetActive(false);
        cGadget = -1;
        switch (Prefs.GetInt(PrefKeys.Shield))
        {
            case 2:
                ShowGadget(0, sprGadget[1]);
                break;
            case 1:
                ShowGadget(0, sprGadget[0]);
                break;
            case 0:
                // Charges the chosen shield once the stored value is back at 0. With 3 in stock
                // and kind 1 chosen, that rebuild writes 2; chooseShield then becomes -1 so
                // further rebuilds charge nothing.
                if (chooseShield == 1)
                {
                    Prefs.SetInt(PrefKeys.Shield1, Prefs.GetInt(PrefKeys.Shield1) - 1);
                    chooseShield = -1;
                }
                else if (chooseShield == 2)
                {
                    Prefs.SetInt(PrefKeys.Shield2, Prefs.GetInt(PrefKeys.Shield2) - 1);
                    chooseShield = -1;
                }
                // Counts slot 0 as taken although it stays hidden, so the invisibility icon lands
                // in slot 1 with or without a shield.
                cGadget = 0;
                break;
        }
        if (Prefs.GetInt(PrefKeys.Invisible) >= 1)
        {
            cGadget += 1;
            ShowGadget(cGadget, sprGadget[2]);
        }
    }

    private void ShowGadget(int slot, Picture picture)
    {
        cGadget = slot;
        gmGadget[slot].GetChild(0).Get<ImageWidget>()!.Picture = picture;
        gmGadget[slot].SetActive(true);
    }

    private void SetStockCaption(int index, int stock)
    {
        var caption = Caption(btnPanelStart[index]);
        caption.Text = Int(stock);
        // Reached with 0 only when the other kind is in stock; the button is dimmed, and
        // ChooseShield ignores its press.
        if (stock == 0)
        {
            var dim = Color.White.WithAlpha(0.4f);
            SetTint(btnPanelStart[index], dim);
            caption.Tint = dim;
        }
    }
}
