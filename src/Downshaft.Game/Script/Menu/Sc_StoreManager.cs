using System.Globalization;
using Downshaft.Engine.Core;
using Downshaft.Engine.Rendering;
using Downshaft.Engine.Storage;
using Downshaft.Engine.UI;

namespace Downshaft.Game;

/// <summary>
/// The store panel: packs of three first-kind shields (300 coins), second-kind shields (600) and invisibility
/// charges (600) bought from the purse "TotalMoeny", and four video offers that grant a free item (or 1200
/// coins) after a number of watched videos. Everything lives in the preferences store; a purchase is tested
/// against the purse first, so the purse never goes below 0. The catalogue is in Sc_StoreManager.Offers.cs.
/// </summary>
public sealed partial class Sc_StoreManager : Component
{
    public SceneObject panelDataShield1 = null!;
    public Label txShowCountShield1 = null!;
    public SceneObject panelDataShield2 = null!;
    public Label txShowCountShield2 = null!;
    public SceneObject panelDataInvisible = null!;
    public Label txShowCountInvisible = null!;
    public Label txMoney = null!;
    public List<ImageWidget> btnBuy = new();
    public Label txShield1 = null!;
    public Label txShield2 = null!;
    public Label txInvisible = null!;
    public Label txBuyDollar = null!;
    public Label txcountShield1 = null!;
    public Label txcountShield2 = null!;
    public Label txcountInvisible = null!;
    public Sc_AudioManager? _audio;
    public string statevideo = "";

    /// <summary>The line that tells the player what a press did when nothing else on the panel shows it.</summary>
    public Label? txNotice;

    /// <summary>What the notice line says when the store opens.</summary>
    public const string CoinsNotice = "Coins come from your runs: every coin you pick up in play goes into your purse.";

    protected override void OnCreate() => _audio = Sc_AudioManager.instance;

    // Every opening starts from the plain notice: what a press said the last time is not news any more.
    protected override void OnEnabled()
    {
        _watching = false;
        if (txNotice != null)
            txNotice.Text = CoinsNotice;
    }

    protected override void OnStart() => SetStart();

    public void SetStart() => CheckMoney();

    /// <summary>Refreshes every stock, offer and purse text and dims the packs the purse cannot pay.</summary>
    public void CheckMoney()
    {
        var prefs = Engine.Prefs;
        txShowCountShield1.Text = Number(prefs.GetInt(PrefKeys.Shield1));
        txShowCountShield2.Text = Number(prefs.GetInt(PrefKeys.Shield2));
        txShowCountInvisible.Text = Number(prefs.GetInt(PrefKeys.Invisible));
        txcountShield1.Text = Number(prefs.GetInt(PrefKeys.Shield1));
        txcountShield2.Text = Number(prefs.GetInt(PrefKeys.Shield2));
        txcountInvisible.Text = Number(prefs.GetInt(PrefKeys.Invisible));
        txShield1.Text = "Watch " + Number(prefs.GetInt(PrefKeys.VideoShield1)) + " Videos and get 1 Shield";
        txShield2.Text = "Watch " + Number(prefs.GetInt(PrefKeys.VideoShield2)) + " Videos and get 1 Shield";
        txInvisible.Text = "Watch " + Number(prefs.GetInt(PrefKeys.VideoInvisible)) + " Videos and get 1 Invisibility";
        txBuyDollar.Text = "Watch " + Number(prefs.GetInt(PrefKeys.VideoMoney)) + " Videos and get $1200";
        int purse = prefs.GetInt(PrefKeys.TotalMoney);
        txMoney.Text = Number(purse);
        for (int i = 0; i < btnBuy.Count; i++)
            Dim(btnBuy[i], purse < (i < 2 ? PriceShield1 : PriceShield2));
    }

    public void BtnShowShield1()
    {
        if (!CanPay(PriceShield1))
            return;
        PlayClick();
        if (_audio != null)
            Log.Line(_audio.Object.Name);
        panelDataShield1.SetActive(true);
    }

    public void BtnShowShield2()
    {
        if (!CanPay(PriceShield2))
            return;
        PlayClick();
        panelDataShield2.SetActive(true);
    }

    public void BtnShowInvisible()
    {
        if (!CanPay(PriceInvisible))
            return;
        PlayClick();
        panelDataInvisible.SetActive(true);
    }

    /// <summary>Closes the three detail panels.</summary>
    public void BtnExitShowPanel()
    {
        PlayClick();
        panelDataShield1.SetActive(false);
        panelDataShield2.SetActive(false);
        panelDataInvisible.SetActive(false);
    }

    public void BtnBuyShield1() => Buy(PriceShield1, PrefKeys.Shield1);

    public void BtnBuyShield2() => Buy(PriceShield2, PrefKeys.Shield2);

    public void BtnBuyInvisible() => Buy(PriceInvisible, PrefKeys.Invisible);

    // A price the purse cannot pay is refused; the dimmed pack already shows it, the notice says how much is missing.
    private bool CanPay(int price)
    {
        int purse = Engine.Prefs.GetInt(PrefKeys.TotalMoney);
        if (purse >= price)
            return true;
        if (txNotice != null)
            txNotice.Text = "You need " + Number(price) + " coins for this pack; you have " + Number(Math.Max(0, purse)) + ".";
        return false;
    }

    private void Buy(int price, string stockKey)
    {
        var prefs = Engine.Prefs;
        if (!CanPay(price))
            return;
        int purse = prefs.GetInt(PrefKeys.TotalMoney);
        PlayClick();
        prefs.SetInt(PrefKeys.TotalMoney, purse - price);
        prefs.SetInt(stockKey, SaturatingAdd(prefs.GetInt(stockKey), Pack));
        if (txNotice != null)
            txNotice.Text = "Bought a pack of " + Number(Pack) + ".";
        CheckMoney();
    }

    private void PlayClick() => _audio?.PlayClick();

    private static void Dim(ImageWidget button, bool dim)
    {
        var text = button.Object.ChildCount > 0 ? button.Object.GetChild(0).Get<Label>() : null;
        DimmedLook.Apply(button, text, dim, dim ? 0.4f : 1f);
    }

    private static string Number(int n) => n.ToString(CultureInfo.InvariantCulture);

    // A purse or a stock that an old build left near the top of the range stays there instead of wrapping round.
    private static int SaturatingAdd(int a, int b) => (int)Math.Clamp((long)a + b, int.MinValue, int.MaxValue);
}
