/*
 * Drives the store and the lose panel into states where a button is faded, then measures how well
 * its caption still stands out. Both tests read the live widgets' colours and pass them to
 * Contrast, which blends the layers from the bottom up, turns each result into a luminance and
 * returns the ratio. The store test takes alpha from the colours alone, while the lose panel test
 * first multiplies in the tint's alpha.
 */
using Downshaft.Engine.Rendering;
using Downshaft.Engine.Storage;
using Downshaft.Engine.UI;
using Downshaft.Game;
using Downshaft.Tests.Game.Script.Menu;

namespace Downshaft.Tests.Game.Shared;

// A button that cannot act is drawn faded, but its caption must still read against its face: a contrast of 3:1 at
// least, measured on the colours as they are blended over what lies under them.
public sealed class DimmedLookTests
{
    private const double ReadableContrast = 3.0;

    [Fact]
    public void TheStoresFadedPriceKeepsAReadableCaption()
    {
        using var run = new MenuRun(p =>
        {
            p.SetInt(PrefKeys.Update, 1);
            p.SetInt(PrefKeys.TotalMoney, 0);
        });
        run.Menu.BtnStore();
        run.Host.Step();
        var price = run.Store.btnBuy[0];
        var caption = price.Object.GetChild(0).Get<Label>()!;

        Assert.True(price.Color.Alpha < 1f, "the price the purse cannot pay is faded");
        Assert.True(Contrast(caption.Color, price.Color, UiColors.Field) >= ReadableContrast,
            $"caption contrast {Contrast(caption.Color, price.Color, UiColors.Field):0.00}");
    }

    [Fact]
    public void TheLosePanelsFadedContinueKeepsAReadableCaption()
    {
        using var run = new LevelRun(prepare: p =>
        {
            p.SetInt(PrefKeys.Health, 0);
            p.SetInt(PrefKeys.TotalMoney, 0);
        }).Play();
        run.Player.Death();
        run.Host.RunSeconds(1.2);
        var face = run.Manager.BtnMoney.Get<ImageWidget>()!;
        var caption = run.Manager.BtnMoney.GetChild(1).Get<Label>()!;
        float fade = face.Tint.Alpha;

        // Pins the fade at 0.5 to two decimals, so the contrast below is measured on a dimmed
        // button and not a fully opaque one.
        Assert.Equal(0.5f, fade, 2);
        var text = caption.Color.WithAlpha(caption.Color.Alpha * caption.Tint.Alpha);
        Assert.True(Contrast(text, face.Color.WithAlpha(face.Color.Alpha * fade), UiColors.Ink) >= ReadableContrast,
            $"caption contrast {Contrast(text, face.Color.WithAlpha(face.Color.Alpha * fade), UiColors.Ink):0.00}");
    }

    // The caption blended over the face, the face over what lies under the button: their contrast ratio.
    private static double Contrast(Color text, Color face, Color under)
    {
        // The face goes first, because the caption is blended over the face as seen, not over its
        // raw colour.
        var faceSeen = Over(face, under);
        double a = Luminance(Over(text, faceSeen)), b = Luminance(faceSeen);
        // Max over Min makes the order of light and dark irrelevant; black on white gives 1.05 /
        // 0.05 = 21, equal colours give 1.
        return (Math.Max(a, b) + 0.05) / (Math.Min(a, b) + 0.05);
    }

    private static (double R, double G, double B) Over(Color top, (double R, double G, double B) under) =>
        (Mix(top.R, under.R, top.Alpha), Mix(top.G, under.G, top.Alpha), Mix(top.B, under.B, top.Alpha));

    private static (double R, double G, double B) Over(Color top, Color under) => Over(top, (under.R / 255.0, under.G / 255.0, under.B / 255.0));

    /// <summary>
    /// Scales the byte to 0..1 while under is already there: 255 over 0 at alpha 0.5 gives 0.5.
    /// </summary>
    private static double Mix(byte top, double under, float alpha) => top / 255.0 * alpha + under * (1 - alpha);

    private static double Luminance((double R, double G, double B) c)
    {
        static double Lin(double v) => v <= 0.03928 ? v / 12.92 : Math.Pow((v + 0.055) / 1.055, 2.4);
        return 0.2126 * Lin(c.R) + 0.7152 * Lin(c.G) + 0.0722 * Lin(c.B);
    }
}
