using System.Numerics;
using Downshaft.Engine.Core;
using Downshaft.Engine.UI;

namespace Downshaft.Game;

/// <summary>Builds the first-steps card of Level1: how to crouch under high shots, jump over low ones and fire,
/// with the keys and buttons bound to them when the level is built.</summary>
internal static class FirstStepsCard
{
    /// <summary>The card's lines, each naming the bindings of its action.</summary>
    public static string[] Lines(Func<string, string> bindings) =>
    [
        "Crouch under high shots: " + bindings(InputButtons.Down),
        "Jump over low shots: " + bindings(InputButtons.Jump),
        "Fire: " + bindings(InputButtons.Fire) + ". The round buttons on screen do the same.",
    ];

    public static void Build(EngineContext ctx, Sc_GameManager gm, Func<string, string> bindings)
    {
        var ui = new Ui(ctx);
        // A plain card, not a panel: it must not take the keyboard's focus from the start panel above it.
        var card = ui.Add("FirstSteps", null, new ImageWidget
            {
                Color = UiColors.Panel.WithAlpha(0.92f),
                CornerRadius = 16,
                BlocksPointer = false,
                KeepClearOfWarnings = true,
            })
            .Place(Anchor.Bottom, new Vector2(0, -14), new Vector2(660, 136));
        ui.Text(card.Object, "FIRST STEPS", 22, Anchor.Top, new Vector2(0, 10), new Vector2(620, 28), UiColors.Accent);
        var lines = Lines(bindings);
        for (int i = 0; i < lines.Length; i++)
            ui.Text(card.Object, lines[i], 18, Anchor.Top, new Vector2(0, 42 + i * 28), new Vector2(630, 26), UiColors.Text);
        card.Object.SetActive(false);
        ctx.Scenes.Create("FirstStepsHint").Add(new FirstStepsHint { Manager = gm, Card = card.Object });
    }
}
