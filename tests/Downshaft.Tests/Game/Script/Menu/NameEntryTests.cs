/*
 * Drives the menu's name entry headless and checks which names are saved, how they are registered
 * in the store, and what the player sees. Each test that opens a menu builds a MenuRun, whose
 * prepare step fills the Prefs before the scene loads, then acts through Save, Type and Press and
 * reads back both the stored keys and the menu's texts. Save sets the field directly, while Type
 * and Press go through the input layer and so also exercise keyboard focus. The character rules
 * are also checked on NameRules.Problem alone, where null means the name is accepted.
 */
using Downshaft.Engine.Storage;
using Downshaft.Engine.Hosting;
using Downshaft.Game;

namespace Downshaft.Tests.Game.Script.Menu;

public sealed class NameEntryTests
{
    /// <summary>
    /// Registers "Player" as the only name: count 1, index 1, its marker, and the selected name. A
    /// new name saved on top of this store therefore lands at index 2, and a refused one must leave
    /// the count at 1.
    /// </summary>
    private static void Prepared(Prefs p)
    {
        p.SetInt(PrefKeys.Update, 1);
        p.SetString(PrefKeys.Name, "Player");
        p.SetInt(PrefKeys.CountName, 1);
        p.SetString(PrefKeys.NameIndex(1), "Player");
        p.SetInt(PrefKeys.NameMarker("Player"), 1);
    }

    [Fact]
    public void AShortNameChangesNothingAndANameSavedTwiceIsRegisteredOnceAndSelectedBothTimes()
    {
        using var run = new MenuRun(Prepared);

        run.Save("ab");
        Assert.Equal("Player", run.Prefs.GetString(PrefKeys.Name));
        Assert.Equal(1, run.Prefs.GetInt(PrefKeys.CountName));
        Assert.False(run.Prefs.HasKey(PrefKeys.NameMarker("ab")));

        // "abc" raises the count from 1 to 2 and takes index 2. Going back to "Player" and then to
        // "abc" again only moves the selection, because both are already registered, so the count
        // stays 2.
        run.Save("abc");
        run.Save("Player");
        run.Save("abc");
        Assert.Equal("abc", run.Prefs.GetString(PrefKeys.Name));
        Assert.Equal(2, run.Prefs.GetInt(PrefKeys.CountName));
        Assert.Equal("abc", run.Prefs.GetString(PrefKeys.NameIndex(2)));
        Assert.Equal(1, run.Prefs.GetInt(PrefKeys.NameMarker("abc")));
        Assert.Equal("abc", run.Menu.txPlayer!.Text);
    }

    /// <summary>
    /// The store holds something but no name key, so the label has to fall back to the default
    /// instead of showing an empty text.
    /// </summary>
    [Fact]
    public void AStoreWithoutANameShowsTheDefaultName()
    {
        // A replay's store has a run but never went through the first-run setup.
        using var run = new MenuRun(p => p.SetInt(PrefKeys.Health, 2));

        Assert.Equal(PlayerName.Default, run.Menu.txPlayer!.Text);
    }

    /// <summary>
    /// A name becomes part of store keys such as NameMarker(name) and ScoreRow(name, 1), so some
    /// names could collide with keys the game uses for itself. A refusal must leave both the
    /// selection and the count alone.
    /// </summary>
    [Theory]
    [InlineData("ame")]
    [InlineData("123")]
    [InlineData("0001")]
    [InlineData("abScore1")]
    [InlineData("xxScore10")]
    [InlineData("bell\u0007")]
    [InlineData("new\nline")]
    public void NamesWhoseKeysWouldLandOnTheGamesOwnOrThatHoldControlCharactersAreRefusedWithAMessage(string name)
    {
        using var run = new MenuRun(Prepared);

        run.Save(name);

        Assert.Equal("Player", run.Prefs.GetString(PrefKeys.Name));
        Assert.Equal(1, run.Prefs.GetInt(PrefKeys.CountName));
        // Checked before the comparison below, which would say nothing about a refusal if the rule
        // returned null.
        Assert.NotNull(NameRules.Problem(name));
        Assert.Equal(NameRules.Problem(name), run.Menu.txNameMessage!.Text);
    }

    /// <summary>
    /// D83C and DFAE are the high and low surrogates of one character, U+1F3AE. Either alone is not
    /// valid text, but the two in order are accepted.
    /// </summary>
    [Fact]
    public void HalfOfACharacterIsRefusedAndAWholePairIsNot()
    {
        Assert.NotNull(NameRules.Problem("half" + '\uD83C'));
        Assert.NotNull(NameRules.Problem('\uDFAE' + "half"));
        Assert.Null(NameRules.Problem("half\uD83C\uDFAE"));
    }

    // Built at run time: a test case's data is written out as UTF-8 when it is listed, which would mend a half pair.
    public static TheoryData<string, string> RefusedCharacters => new()
    {
        { "half\uD83C", "broken character" },
        { "\uDFAEhalf", "broken character" },
        { "bell\u0007", "control characters" },
        { "abc\u202Edef", "invisible or direction-changing" },
        { "ab\u200Bcd", "invisible or direction-changing" },
        { "ab\u200Dcd", "invisible or direction-changing" },
        { "\uFEFFabc", "invisible or direction-changing" },
        { "ab\u2028cd", "invisible or direction-changing" },
        { "ab\u00ADcd", "invisible or direction-changing" },
        { "flag\U000E0067\U000E007F", "invisible or direction-changing" },
    };

    /// <summary>
    /// Only a fragment of the message is compared, so its wording may change around that fragment,
    /// but each kind of character must keep a distinct reason.
    /// </summary>
    [Theory]
    [MemberData(nameof(RefusedCharacters), DisableDiscoveryEnumeration = true)]
    public void EachKindOfCharacterANameCannotHoldIsRefusedWithItsOwnReason(string name, string reason) =>
        Assert.Contains(reason, NameRules.Problem(name));

    /// <summary>
    /// Some characters refused between plain letters are allowed here because they belong to an
    /// emoji: the joiner U+200D between two pictures, and the tag characters that follow the flag
    /// U+1F3F4.
    /// </summary>
    [Theory]
    [InlineData("O'Brien \"Ace\"")]
    [InlineData("x'); DROP TABLE")]
    [InlineData("🎮🎮 agent")]
    [InlineData("Zoe\u0308 Ame\u0301lie")]
    [InlineData("שלום עולם")]
    [InlineData("مرحبا بالعالم")]
    [InlineData("👩🏽\u200D💻 🏳\uFE0F\u200D🌈")]
    [InlineData("\U0001F3F4\U000E0067\U000E0062\U000E0073\U000E0063\U000E0074\U000E007Fab")]
    [InlineData("Score")]
    [InlineData("Name")]
    public void QuotesSqlEmojiMarksAndRightToLeftTextAreStoredExactlyAndReachTheScorePanel(string name)
    {
        using var run = new MenuRun(Prepared);

        run.Save(name);
        // The row is written after the save and before the panel opens. "Player" has no score, so
        // 650 puts the new name in the first row.
        run.Prefs.SetInt(PrefKeys.ScoreRow(name, 1), 650);
        run.Menu.BtnScore();

        Assert.Equal(name, run.Prefs.GetString(PrefKeys.Name));
        Assert.Equal(name, run.Prefs.GetString(PrefKeys.NameIndex(2)));
        Assert.Equal(name, run.Menu.txNames[0].Text);
        Assert.Equal("650", run.Menu.txScores[0].Text);
        Assert.Equal(1, run.Prefs.GetInt(PrefKeys.Update));
    }

    [Fact]
    public void TypingGoesIntoTheFieldWhichStopsAtItsLimitAndEnterSavesTheNameWithoutItsSurroundingSpaces()
    {
        using var run = new MenuRun(Prepared);
        // Stands in for the system clipboard with far more text than the field can hold, so the
        // paste below has to be cut at the limit.
        run.Host.Context.ReadClipboard = () => new string('x', 10_000);
        run.Menu.txName.Focus();

        run.Type("  Rex ");
        Assert.Equal("  Rex ", run.Menu.txName.Text);
        run.Press(InputButtons.Submit);
        Assert.Equal("Rex", run.Prefs.GetString(PrefKeys.Name));

        // Saving with Enter releases the field, so it needs the focus again before the paste can
        // reach it.
        run.Menu.txName.Focus();
        run.Host.Input.Edit(TextEditKey.Paste);
        run.Host.Step();
        Assert.Equal(NameRules.MaxLength, run.Menu.txName.Text.Length);
    }

    [Fact]
    public void TheOkControlIsDimUnderThreeCharactersAndEmptyingTheFieldBringsBackTheHint()
    {
        using var run = new MenuRun(Prepared);
        // Blanked so that the hint found at the end must have been written again while the test
        // ran.
        run.Menu.EnterName.Text = "";

        run.Menu.txName.Text = "ab";
        run.Host.Step();
        Assert.Equal(0.3f, run.Menu.imgOkName.Color.Alpha, 2);
        run.Menu.txName.Text = "abc";
        run.Host.Step();
        Assert.Equal(1f, run.Menu.imgOkName.Color.Alpha, 2);

        run.Menu.txName.Text = "";
        run.Host.RunSeconds(0.05);
        Assert.Equal(Sc_MenuManager.EnterNameHint, run.Menu.EnterName.Text);
    }

    /// <summary>
    /// "Al" is one character short, so Enter shows the reason and leaves the field focused. Typing
    /// "f" then continues the same text to "Alf", which brings the hint back and can be saved; only
    /// that successful save releases the focus.
    /// </summary>
    [Fact]
    public void ARefusedNameKeepsTheFieldTakingTheTypingAndTheReasonGivesWayToTheHintOnceTheNameChanges()
    {
        using var run = new MenuRun(Prepared);
        string hint = run.Menu.txNameMessage!.Text;
        run.Menu.txName.Focus();

        run.Type("Al");
        run.Press(InputButtons.Submit);
        Assert.Equal(NameRules.Problem("Al"), run.Menu.txNameMessage.Text);
        Assert.True(run.Menu.txName.IsFocused);

        run.Type("f");
        Assert.Equal("Alf", run.Menu.txName.Text);
        Assert.Equal(hint, run.Menu.txNameMessage.Text);
        run.Press(InputButtons.Submit);
        Assert.Equal("Alf", run.Prefs.GetString(PrefKeys.Name));
        Assert.False(run.Menu.txName.IsFocused);
    }

    /// <summary>
    /// The field starts without focus, so the first letters must both give it the focus and be
    /// kept. The active scene is checked after Enter because the same button could otherwise have
    /// started a run from the main view.
    /// </summary>
    [Fact]
    public void TypingOnTheMainViewGoesIntoTheNameFieldSoEnterThenSavesTheNameInsteadOfStartingARun()
    {
        using var run = new MenuRun(Prepared);
        Assert.False(run.Menu.txName.IsFocused);

        run.Type("Re");
        run.Type("x");
        run.Press(InputButtons.Submit);

        Assert.Equal("Rex", run.Prefs.GetString(PrefKeys.Name));
        Assert.Equal(SceneNames.Menu, run.Host.Context.Scenes.ActiveName);

        // Over another panel the typing is not the name's.
        run.Menu.BtnStory();
        run.Host.Step();
        run.Type("abc");
        Assert.False(run.Menu.txName.IsFocused);
        Assert.Equal("Rex", run.Menu.txName.Text);
    }

    // After a panel of the menu closes, the main view takes Backspace as it takes letters: both edit the name.
    [Theory]
    [InlineData("store")]
    [InlineData("scores")]
    public void BackspaceOnTheMainViewAfterAPanelClosesErasesTheNamesLastLetter(string panel)
    {
        using var run = new MenuRun(Prepared);
        run.Type("Rexx");
        // A click on the panel's button takes the keyboard from the field.
        run.Host.Context.Screen.ClearFocus();
        (panel == "store" ? (Action)run.Menu.BtnStore : run.Menu.BtnScore)();
        run.Host.RunSeconds(0.5);
        run.Menu.BtnExit();
        run.Host.Step();
        Assert.False(run.Menu.txName.IsFocused);

        // The first Backspace arrives while the field has no focus, and must focus it and erase in
        // one go: "Rexx" becomes "Rex". The second leaves "Re", and typing "d" gives "Red", which
        // shows that the field kept the keyboard.
        run.Host.Input.Backspace();
        run.Host.Step();
        Assert.Equal("Rex", run.Menu.txName.Text);
        Assert.True(run.Menu.txName.IsFocused);
        run.Host.Input.Backspace();
        run.Host.Step();
        run.Type("d");
        Assert.Equal("Red", run.Menu.txName.Text);
    }
}
