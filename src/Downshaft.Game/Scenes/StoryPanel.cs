/*
 * Builds the menu's story panel as a closed modal: a heading, two icons, one text block per entry
 * of Story, and a close button that calls the menu's BtnExit. The layout is fixed, so the panel's
 * height and the paragraph step have to suit the number and length of the paragraphs.
 */
using Downshaft.Engine.Tweening;
using UIAnimatrix;
using System.Numerics;
using Downshaft.Engine.Core;
using Downshaft.Engine.UI;
using Downshaft.Game.Art;

namespace Downshaft.Game;

/// <summary>The menu's story panel: who the agent is and what the job is, and how a level is won.</summary>
internal static class StoryPanel
{
    /// <summary>The story, a paragraph a line.</summary>
    public static readonly string[] Story =
    [
        "The city sleeps, but the tower on Harbour Street does not. Behind its doors a ring of couriers moves " +
        "the secrets of half the city, floor by floor, down to a car that waits in the basement.",
        "You are the agent sent in from the roof. Enter every door marked in red: each one holds a file you " +
        "must take. The others open too, and the men who step out of them shoot first.",
        "Dynamite is wired to some floors, the lamps can be shot out, and the man who runs the ring waits " +
        "further down. When every marked door is done and he is down, one elevator goes all the way to the " +
        "bottom. Ride it, reach the car, and drive out before the next tower calls.",
    ];

    /// <summary>
    /// Returns the dimmer's object inactive; activating it shows the panel.
    /// </summary>
    public static SceneObject Build(Ui ui, Sc_MenuManager menu)
    {
        var (root, panel) = ui.Modal("PanelStory", new Vector2(820, 580));
        root.Get<Widget>()!.FadeIn(0.25f);
        panel.ScaleIn(0.7f, 0.35f, Ease.OutBack);
        var p = panel.Object;
        ui.Text(p, "THE STORY", 44, Anchor.Top, new Vector2(0, 22), new Vector2(700, 56), UiColors.Accent);
        ui.Icon(p, "Agent", HudIcons.LifeHead(), Anchor.TopLeft, new Vector2(60, 44), 56);
        ui.Icon(p, "Door", HudIcons.DoorIndicator(), Anchor.TopRight, new Vector2(-60, 44), 50);
        float y = 112;
        foreach (var paragraph in Story)
        {
            // Blocks start at 112, 240 and 368, each 120 high, so the third ends at 488. The close
            // button's top is at 580 - 24 - 60 = 496, which leaves no room for a fourth.
            var text = ui.Text(p, paragraph, 22, Anchor.Top, new Vector2(0, y), new Vector2(720, 120), UiColors.Text, HorizontalAlign.Left);
            text.VerticalAlign = VerticalAlign.Top;
            y += 128;
        }
        var close = ui.CloseButton(p, menu.BtnExit);
        // The one button answers both Enter and cancel, so either closes the panel.
        close.DefaultForEnter = true;
        panel.CancelButton = close;
        root.SetActive(false);
        return root;
    }
}
