/*
 * Builds the menu's store as a closed modal and hands its live parts to the Sc_StoreManager placed
 * on the modal's root. Build makes the purse, a card per gadget, the video buttons and the notice
 * line, then a detail panel per gadget under the same root. A gadget's index in Items ties its
 * card, detail panel, press handlers and store fields together. The code here only lays out and
 * wires: presses go to methods of the store manager or the menu. The notice line must exist before
 * the detail panels, which mirror it.
 */
using Downshaft.Engine.Tweening;
using UIAnimatrix;
using System.Numerics;
using Downshaft.Engine.Core;
using Downshaft.Engine.Rendering;
using Downshaft.Engine.UI;
using Downshaft.Game.Art;

namespace Downshaft.Game;

/// <summary>
/// The menu's store panel: the purse, a card for each gadget with its stock and its price (which opens the
/// gadget's detail panel with the buy button), the four video offers, a notice line, and the detail panels.
/// </summary>
internal static class StorePanel
{
    /// <summary>
    /// Name heads both the card and the detail panel in capitals; Blurb appears on the card alone
    /// and Detail on the detail panel alone.
    /// </summary>
    private sealed record Item(string Name, string Blurb, string Detail, Picture Icon, int Price);

    /// <summary>
    /// The order is a rule: indexes 0, 1 and 2 are matched by position in ShowFor, BuyFor and the
    /// store assignments in Build. A fourth entry would get a card and a detail panel, but its
    /// buttons would take the last switch arm and act on invisibility.
    /// </summary>
    private static readonly Item[] Items =
    [
        new("Shield", "Absorbs one hit.", "Take it at a level's start: the next bullet that reaches you bounces off.",
            HudIcons.Shield(1), Sc_StoreManager.PriceShield1),
        new("Heavy shield", "Absorbs two hits.", "Take it at a level's start: two bullets bounce off before you can be hit.",
            HudIcons.Shield(2), Sc_StoreManager.PriceShield2),
        new("Invisibility", "Walk unseen.", "Press I (gamepad Y) in a level: for a while nobody can see you to shoot.",
            HudIcons.Invisibility(), Sc_StoreManager.PriceInvisible),
    ];

    /// <summary>
    /// Returns the root inactive, so the store stays closed until something activates it.
    /// </summary>
    public static SceneObject Build(Ui ui, Sc_MenuManager menu)
    {
        var (root, panel) = ui.Modal("PanelStore", new Vector2(1080, 650));
        // Modal returns the dimmer's object, not its widget, so the widget is fetched back; it is
        // there because Modal puts an ImageWidget on that object.
        root.Get<Widget>()!.FadeIn(0.25f);
        panel.ScaleIn(0.7f, 0.35f, Ease.OutBack);
        var p = panel.Object;
        var store = root.Add(new Sc_StoreManager());
        ui.Text(p, "STORE", 44, Anchor.Top, new Vector2(0, 20), new Vector2(400, 56), UiColors.Accent);
        ui.Icon(p, "Coin", HudIcons.Coin(), Anchor.TopRight, new Vector2(-192, 30), 40);
        var purse = ui.Text(p, "0", 34, Anchor.TopRight, new Vector2(-42, 28), new Vector2(140, 44), UiColors.Accent, HorizontalAlign.Left);
        // Menu and store hold the same label, so a write by either one changes the single purse on
        // show.
        menu.txMoneyStore = purse;
        store.txMoney = purse;
        var cards = new (Label Count, Button Price)[Items.Length];
        for (int i = 0; i < Items.Length; i++)
            cards[i] = Card(ui, p, store, i);
        (store.txcountShield1, store.txcountShield2, store.txcountInvisible) = (cards[0].Count, cards[1].Count, cards[2].Count);
        // The panel opens with the focus ring on the first gadget's price (it opens that gadget's detail panel).
        cards[0].Price.DefaultForEnter = true;
        Videos(ui, p, store);
        // Set before the detail panels are built: Detail hands this reference to each LabelMirror
        // as its source, and would hand over an unset one if its loop ran first.
        store.txNotice = ui.Text(p, Sc_StoreManager.CoinsNotice, 20,
            Anchor.Bottom, new Vector2(0, -92), new Vector2(960, 30), UiColors.Text.WithAlpha(0.75f));
        var close = ui.CloseButton(p, menu.BtnExit);
        panel.CancelButton = close;
        var details = new (SceneObject Root, Label Count, Button Buy)[Items.Length];
        for (int i = 0; i < Items.Length; i++)
            details[i] = Detail(ui, root, store, i);
        (store.panelDataShield1, store.txShowCountShield1) = (details[0].Root, details[0].Count);
        (store.panelDataShield2, store.txShowCountShield2) = (details[1].Root, details[1].Count);
        (store.panelDataInvisible, store.txShowCountInvisible) = (details[2].Root, details[2].Count);
        // The buying controls in the order the dimming reads them: each gadget's price on its card, then its buy button.
        store.btnBuy = [];
        // Gadget i lands at 2i and 2i + 1: price 0, buy 0, price 1, buy 1, price 2, buy 2.
        for (int i = 0; i < Items.Length; i++)
            store.btnBuy.AddRange([cards[i].Price, details[i].Buy]);
        root.SetActive(false);
        return root;
    }

    private static Action ShowFor(Sc_StoreManager store, int i) => i switch
    {
        0 => store.BtnShowShield1,
        1 => store.BtnShowShield2,
        _ => store.BtnShowInvisible,
    };

    private static Action BuyFor(Sc_StoreManager store, int i) => i switch
    {
        0 => store.BtnBuyShield1,
        1 => store.BtnBuyShield2,
        _ => store.BtnBuyInvisible,
    };

    // A gadget's card; returns its stock text and its price button.
    private static (Label, Button) Card(Ui ui, SceneObject p, Sc_StoreManager store, int i)
    {
        var item = Items[i];
        // Offsets of -340, 0 and 340 centre three cards of width 310 with gaps of 30; another
        // number of cards needs a new formula.
        var card = ui.Add("Card" + i, p, new ImageWidget { Color = UiColors.Field, CornerRadius = 16, BlocksPointer = false })
            .Place(Anchor.Top, new Vector2((i - 1) * 340, 96), new Vector2(310, 300));
        // The cards pop in from left to right, starting after 0.10, 0.18 and 0.26 seconds.
        card.ScaleIn(0.5f, 0.4f, Ease.OutBack, delay: 0.1f + 0.08f * i);
        var cardObject = card.Object;
        ui.Icon(cardObject, "Icon", item.Icon, Anchor.Top, new Vector2(0, 18), 96);
        ui.Text(cardObject, item.Name.ToUpperInvariant(), 28, Anchor.Top, new Vector2(0, 120), new Vector2(290, 36), UiColors.Text);
        ui.Text(cardObject, item.Blurb, 20, Anchor.Top, new Vector2(0, 158), new Vector2(290, 28), UiColors.Text.WithAlpha(0.7f));
        ui.Text(cardObject, "In stock", 18, Anchor.Top, new Vector2(-45, 194), new Vector2(120, 26), UiColors.Text.WithAlpha(0.6f), HorizontalAlign.Right);
        var count = ui.Text(cardObject, "0", 24, Anchor.Top, new Vector2(70, 192), new Vector2(100, 28), UiColors.Accent, HorizontalAlign.Left);
        var price = PriceButton(ui, cardObject, "Price", item.Price.ToString(System.Globalization.CultureInfo.InvariantCulture), new Vector2(0, -20), new Vector2(200, 56));
        price.Pressed += ShowFor(store, i);
        return (count, price);
    }

    private static void Videos(Ui ui, SceneObject p, Sc_StoreManager store)
    {
        ui.Text(p, "FREE ITEMS FOR VIDEOS", 22, Anchor.Top, new Vector2(0, 412), new Vector2(600, 30), UiColors.Text.WithAlpha(0.8f));
        // The order must match the label assignment at the end of this method: texts[i] sits on
        // the button that runs presses[i], so changing one list alone would put an offer's text on
        // another offer's button.
        Action[] presses = [store.BtnVideoShield1, store.BtnVideoShield2, store.BtnVideoInvisible, store.BtnVideoMoney];
        var texts = new Label[presses.Length];
        for (int i = 0; i < presses.Length; i++)
        {
            // Centres fall at -381, -127, 127 and 381, which keeps four buttons of width 240
            // symmetrical with gaps of 14.
            var b = ui.Add("Video" + i, p, Ui.PunchButton()).Place(Anchor.Top, new Vector2(-381 + i * 254, 450), new Vector2(240, 70));
            texts[i] = ui.Text(b.Object, "", 17, Anchor.Right, new Vector2(-12, 0), new Vector2(170, 60), UiColors.Text, HorizontalAlign.Left);
            ui.Icon(b.Object, "Play", HudIcons.Play(), Anchor.Left, new Vector2(14, 0), 40);
            b.Color = UiColors.Field;
            b.Pressed += presses[i];
        }
        (store.txShield1, store.txShield2, store.txInvisible, store.txBuyDollar) = (texts[0], texts[1], texts[2], texts[3]);
    }

    // A gadget's detail panel, over the store; returns its root, its stock text and its buy button.
    private static (SceneObject, Label, Button) Detail(Ui ui, SceneObject storeRoot, Sc_StoreManager store, int i)
    {
        var item = Items[i];
        var (root, panel) = ui.Modal("PanelData" + i, new Vector2(640, 500));
        panel.ScaleIn(0.6f, 0.35f, Ease.OutBack);
        // Modal creates its root without a parent, so it is moved under the store's root here to
        // belong to the store and close with it.
        root.SetParent(storeRoot, keepWorld: false);
        var p = panel.Object;
        ui.Icon(p, "Icon", item.Icon, Anchor.Top, new Vector2(0, 24), 120);
        ui.Text(p, item.Name.ToUpperInvariant(), 40, Anchor.Top, new Vector2(0, 154), new Vector2(600, 50), UiColors.Accent);
        ui.Text(p, item.Detail, 22, Anchor.Top, new Vector2(0, 210), new Vector2(540, 60), UiColors.Text);
        ui.Text(p, "You have", 20, Anchor.Top, new Vector2(-50, 282), new Vector2(140, 30), UiColors.Text.WithAlpha(0.7f), HorizontalAlign.Right);
        var count = ui.Text(p, "0", 26, Anchor.Top, new Vector2(92, 280), new Vector2(120, 32), UiColors.Accent, HorizontalAlign.Left);
        // The 3 is caption text only; what a purchase grants is up to the store manager's buy
        // method, so the two have to be kept in step.
        var buy = PriceButton(ui, p, "Buy", "BUY 3 FOR " + item.Price, new Vector2(-130, -28), new Vector2(300, 64));
        buy.Pressed += BuyFor(store, i);
        buy.DefaultForEnter = true;
        var back = ui.Button(p, "Back", "BACK", Anchor.Bottom, new Vector2(170, -28), new Vector2(180, 64), store.BtnExitShowPanel, UiColors.Field);
        panel.CancelButton = back;
        // What a press here did is said inside this panel: the store's own notice line lies under its dim.
        var notice = ui.Text(p, "", 20, Anchor.Bottom, new Vector2(0, -104), new Vector2(600, 30), UiColors.Text.WithAlpha(0.75f));
        notice.Object.Name = "Notice";
        notice.Object.Add(new LabelMirror { Source = store.txNotice, Target = notice, Resting = Sc_StoreManager.CoinsNotice });
        root.SetActive(false);
        return (root, count, buy);
    }

    // An accent button whose first child is its text (the store dims both) with a coin beside it.
    private static Button PriceButton(Ui ui, SceneObject parent, string name, string text, Vector2 at, Vector2 size)
    {
        var b = ui.Add(name, parent, Ui.PunchButton()).Place(Anchor.Bottom, at, size);
        // Text takes 42% of the height, capped at 28: a 56-high card button gets 23.52 and a
        // 64-high buy button 26.88. The caption is added before the coin so that it stays the
        // first child, which the store's dimming relies on.
        var caption = b.AddCaption(text, Math.Min(28f, size.Y * 0.42f));
        caption.AnchoredPosition = new Vector2(18, 0);
        ui.Icon(b.Object, "Coin", HudIcons.Coin(), Anchor.Left, new Vector2(16, 0), size.Y * 0.55f);
        return b;
    }
}
