/*
 * Checks a one-line text field in a headless scene: focus, typing, caret edits, length limit,
 * paste, placeholder and submit. Build puts the field in a panel beside a button that answers
 * Enter, and records what the field reports in lists. Typed text and edit keys are only queued on
 * the input, so nothing reaches the field until a Step runs. Most tests click the field first,
 * since it takes keys only while it has focus.
 */
using System.Numerics;
using Downshaft.Engine.Hosting;
using Downshaft.Engine.UI;

namespace Downshaft.Tests.Engine.UI;

public sealed class TextInputTests
{
    /// <summary>
    /// The field has no placement of its own and sits at the centre of the 1280 by 720 canvas. The
    /// 800 by 400 panel around it starts at (240, 160), so (100, 100) misses both.
    /// </summary>
    private static readonly Vector2 OnField = new(640, 360), Elsewhere = new(100, 100);

    private readonly List<string> _changes = new();
    private readonly List<string> _submits = new();
    private int _okPresses;
    private TextInput _field = null!;
    private Label _hint = null!;

    /// <summary>
    /// With the default of 0 the text is not cut: the paste case below ends at 14 characters.
    /// </summary>
    private UiScene Build(int maxLength = 0) => new(ctx =>
    {
        var panel = ctx.Scenes.Create("Panel").Add(new Panel { Size = new(800, 400) });
        var ok = ctx.Scenes.Create("Ok", panel.Object).Add(new Button { DefaultForEnter = true }).Place(Anchor.Bottom, new(0, -20), new(200, 60));
        ok.Pressed += () => _okPresses++;
        _field = ctx.Scenes.Create("Name", panel.Object).Add(new TextInput { MaxLength = maxLength });
        _hint = _field.AddPlaceholder("Enter Your name...");
        _field.Changed += _changes.Add;
        _field.Submitted += _submits.Add;
    });

    private static void Type(UiScene scene, string text)
    {
        scene.Input.Type(text);
        scene.Step();
    }

    private static void Backspace(UiScene scene, int times)
    {
        for (int i = 0; i < times; i++)
            scene.Input.Backspace();
        scene.Step();
    }

    [Fact]
    public void TypingGoesInOnlyWhileFocusedByAClick()
    {
        using var scene = Build();

        Type(scene, "ignored");
        Assert.Equal("", _field.Text);

        scene.Click(OnField);
        Assert.True(_field.IsFocused);
        // The tab is dropped, and the three letters that arrive in one frame raise Changed once,
        // as the last assertion shows.
        Type(scene, "Ab\tc");
        Assert.Equal("Abc", _field.Text);

        scene.Click(Elsewhere);
        Assert.False(_field.IsFocused);
        Type(scene, "d");
        Assert.Equal("Abc", _field.Text);
        Assert.Equal(new[] { "Abc" }, _changes);
    }

    [Fact]
    public void BackspaceRemovesFromTheEndAndStopsAtEmpty()
    {
        using var scene = Build();
        scene.Click(OnField);
        Type(scene, "name🎮");

        // The emoji takes two UTF-16 units, and one backspace must remove both, or half a
        // surrogate pair would stay behind.
        Backspace(scene, 1);
        Assert.Equal("name", _field.Text);
        // Ten backspaces against four letters: the surplus does nothing, and the whole frame
        // reports one change to the empty string.
        Backspace(scene, 10);
        Assert.Equal("", _field.Text);
        Assert.Equal(new[] { "name🎮", "name", "" }, _changes);
    }

    [Fact]
    public void MaxLengthCutsTypedAndSetText()
    {
        using var scene = Build(maxLength: 5);
        scene.Click(OnField);

        Type(scene, "abcdefgh");
        Assert.Equal("abcde", _field.Text);
        // The field is already full, so this changes nothing and must not raise Changed; the list
        // at the end has no second "abcde".
        Type(scene, "x");
        Assert.Equal("abcde", _field.Text);

        // Text set from code is cut by the same limit and raises Changed just as typing does.
        _field.Text = "123456789";
        Assert.Equal("12345", _field.Text);
        Assert.Equal(new[] { "abcde", "12345" }, _changes);
    }

    [Fact]
    public void ThePlaceholderShowsOnlyWhileTheTextIsEmpty()
    {
        using var scene = Build();
        Assert.True(_hint.Visible);

        scene.Click(OnField);
        Type(scene, "a");
        Assert.False(_hint.Visible);

        Backspace(scene, 1);
        Assert.True(_hint.Visible);
    }

    [Fact]
    public void EnterSubmitsTheFocusedFieldInsteadOfPressingThePanelButton()
    {
        using var scene = Build();
        scene.Click(OnField);
        Type(scene, "Sam");

        scene.Press(Screen.SubmitButton);
        Assert.Equal(new[] { "Sam" }, _submits);
        Assert.Equal(0, _okPresses);
        Assert.False(_field.IsFocused);

        // The first press took the focus away, so this one falls through to the panel's default
        // button and submits nothing more.
        scene.Press(Screen.SubmitButton);
        Assert.Equal(1, _okPresses);
        Assert.Single(_submits);
    }

    // Edits as letters, all in one frame: < > H E B D V are left, right, home, end, backspace, delete and paste;
    // X types an X. The clipboard holds a line break and a bell, which a one-line field leaves out.
    [Theory]
    [InlineData("abc", "<<X", "aXbc", 2)]
    [InlineData("abc", "HX", "Xabc", 1)]
    [InlineData("abc", "H>>E", "abc", 3)]
    [InlineData("abc", "<<B", "bc", 0)]
    [InlineData("abc", "HD", "bc", 0)]
    [InlineData("abc", "HB", "abc", 0)]
    [InlineData("abc", "D", "abc", 3)]
    [InlineData("ab🎮c", "<<", "ab🎮c", 2)]
    [InlineData("ab🎮c", "<D", "ab🎮", 4)]
    [InlineData("ab🎮c", "<B", "abc", 2)]
    [InlineData("cafe\u0301s", "<B", "cafs", 3)]
    [InlineData("abc", "<V", "abpasted textc", 13)]
    public void EditingKeysWorkAtTheCaretAndStepOverWholeCharacters(string start, string keys, string expected, int caret)
    {
        using var scene = Build();
        scene.Context.ReadClipboard = () => "pasted\n text\u0007";
        scene.Click(OnField);
        Type(scene, start);
        // Letters and edit keys are queued together before the single Step, so the field has to
        // apply them in the order they came, not all text first.
        foreach (var k in keys)
        {
            if (k == 'X')
                scene.Input.Type("X");
            else
                scene.Input.Edit(k switch
                {
                    '<' => TextEditKey.Left, '>' => TextEditKey.Right, 'H' => TextEditKey.Home, 'E' => TextEditKey.End,
                    'B' => TextEditKey.Backspace, 'D' => TextEditKey.Delete, 'V' => TextEditKey.Paste,
                    _ => throw new ArgumentException(k.ToString()),
                });
        }
        scene.Step();

        Assert.Equal(expected, _field.Text);
        // The caret counts UTF-16 units. In "ab🎮c" it starts at 5, and two steps left take it to 4
        // and then 2, over the whole emoji. For the paste it stands at 2 and the 11 characters of
        // "pasted text" move it to 13.
        Assert.Equal(caret, _field.Caret);
    }

    [Fact]
    public void APasteLongerThanTheLimitIsCutAtAWholeCharacterAndTheCounterShowsTheLimit()
    {
        using var scene = Build(maxLength: 6);
        _field.ShowLength = true;
        scene.Context.ReadClipboard = () => "abcde🎮" + new string('x', 10_000);
        scene.Click(OnField);

        scene.Input.Edit(TextEditKey.Paste);
        scene.Step();
        // Five letters leave room for one unit and the emoji needs two, so the cut falls before
        // it. The x characters that follow are not pulled in to fill the gap.
        Assert.Equal("abcde", _field.Text);

        Backspace(scene, 1);
        Type(scene, "🎮");
        Assert.Equal("abcd🎮", _field.Text);
        // Four letters and a two-unit emoji make 6, so the counter measures the same units as the
        // limit.
        Assert.Contains(scene.Canvas.Texts, t => t.Text == "6/6");
    }

    [Fact]
    public void WithoutAClipboardHookAPasteDoesNothing()
    {
        using var scene = Build();
        scene.Click(OnField);
        Type(scene, "ab");

        scene.Input.Edit(TextEditKey.Paste);
        scene.Step();

        Assert.Equal("ab", _field.Text);
        Assert.Single(_changes);
    }
}
