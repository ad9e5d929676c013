using System.Globalization;
using Downshaft.Engine.Core;
using Downshaft.Engine.Hosting;
using Downshaft.Engine.Rendering;
using Downshaft.Engine.Storage;
using Downshaft.Engine.UI;

namespace Downshaft.Game;

/// <summary>The menu's name entry and score panel.</summary>
public sealed partial class Sc_MenuManager
{
    /// <summary>The hint of the name field once the typed name has been emptied.</summary>
    public const string EnterNameHint = "Enter Your name...";

    /// <summary>What the line under the name field says while nothing has been saved or refused.</summary>
    public const string NameHint = "Type a name and press Enter to keep your own scores.";

    /// <summary>The line under the name field: why a name was refused, or which name was saved.</summary>
    public Label? txNameMessage;

    /// <summary>Shows the name the next run is played under.</summary>
    public Label? txPlayer;

    /// <summary>Plays the click of the name's OK control.</summary>
    public void BtnOkName() => PlayClick();

    /// <summary>Run whenever the typed name changes; a reason or a "saved" line shown for the name before gives
    /// way to the hint again.</summary>
    public void ChangeName()
    {
        ShowNameMessage(NameHint, UiColors.Text.WithAlpha(0.7f));
        StartSequence(IE_NAME());
    }

    /// <summary>
    /// Registers the typed name (surrounding spaces left out) the first time it is saved and makes it the current
    /// one. A name the rules refuse changes nothing; the line under the field says why, and the field keeps (or
    /// takes) the keyboard so the name can be put right at once.
    /// </summary>
    public void SaveName()
    {
        string name = txName.Text.Trim();
        if (NameRules.Problem(name) is { } problem)
        {
            ShowNameMessage(problem, UiColors.Danger);
            txName.Focus();
            return;
        }
        var prefs = Engine.Prefs;
        if (!prefs.HasKey(PrefKeys.NameMarker(name)))
        {
            prefs.SetInt(PrefKeys.CountName, prefs.GetInt(PrefKeys.CountName) + 1);
            prefs.SetString(PrefKeys.NameIndex(prefs.GetInt(PrefKeys.CountName)), name);
            prefs.SetInt(PrefKeys.NameMarker(name), 1);
        }
        prefs.SetString(PrefKeys.Name, name);
        ShowNameMessage("Saved. Your runs now count for " + name + ".", UiColors.Accent);
        ShowPlayer();
    }

    /// <summary>Fills the score panel with the best rows of every name and opens it.</summary>
    public void BtnScore()
    {
        PlayClick();
        var (names, scores) = ScoreTable.Gather(Engine.Prefs);
        ScoreTable.Sort(names, scores);
        var runs = Replay.RunFolder.Of(Engine);
        for (int i = 0; i < Math.Min(ScoreTable.Rows, names.Count); i++)
        {
            txNames[i].Text = names[i];
            txScores[i].Text = scores[i].ToString(CultureInfo.InvariantCulture);
            watchRuns[i] = runs?.Find(names[i], scores[i]);
        }
        panelScore.SetActive(true);
        for (int i = 0; i < btnWatch.Length; i++)
            btnWatch[i].Object.SetActive(watchRuns[i] != null);
    }

    /// <summary>Plays the run kept for a row of the score panel from its start, over the menu.</summary>
    public void BtnWatch(int row)
    {
        if (watchRuns[row] is not { } run || Replay.RunFolder.Of(Engine) is not { } runs)
            return;
        PlayClick();
        runs.RequestWatch(run);
    }

    // Letters typed on the main view while no field has the keyboard are the name's, as the hint under the field
    // says, and so is Backspace, which erases the name's last letter as it would in the field: the field takes
    // them and the keyboard, so that Enter then saves the name rather than starting a run.
    private void TypeIntoName()
    {
        if (txName.IsFocused || !Engine.Screen.Focus.Members.Contains(txName))
            return;
        string text = txName.Text;
        bool edited = false;
        foreach (var edit in Engine.Input.TextEdits)
        {
            if (edit.Key == TextEditKey.Insert && edit.Text.Length > 0)
                text += edit.Text;
            else if (edit.Key == TextEditKey.Backspace)
                text = WithoutLastLetter(text);
            else
                continue;
            edited = true;
        }
        if (!edited)
            return;
        txName.Text = text;
        Engine.Screen.Focus.Set(txName);
        txName.Focus();
    }

    private static string WithoutLastLetter(string text)
    {
        if (text.Length == 0)
            return text;
        int last = StringInfo.ParseCombiningCharacters(text)[^1];
        return text[..last];
    }

    private IEnumerator<Wait> IE_NAME()
    {
        yield return Wait.Seconds(0.01f);
        if (txName.Text.Length == 0)
            EnterName.Text = EnterNameHint;
    }

    private void ShowOkColour()
    {
        float alpha = txName.Text.Length >= NameRules.MinLength ? 1f : 0.3f;
        imgOkName.Color = co.WithAlpha(alpha);
    }

    private void ShowNameMessage(string text, Color color)
    {
        if (txNameMessage is null)
            return;
        txNameMessage.Text = text;
        txNameMessage.Color = color;
    }

    private void ShowPlayer()
    {
        if (txPlayer != null)
            txPlayer.Text = PlayerName.Current(Engine.Prefs);
    }
}
