/*
 * Checks the way from raw input to what the game sees, with the key tables and links around it.
 * Letterbox maps the pointer, StickMixer merges keys, D-pad and analog stick into one vector, and
 * InputFeed carries the state of the devices into InputState. The KeyMap tests keep buttons, help
 * and readme in step, and the UrlOpener tests look at the start information without starting a
 * process.
 */
using System.Numerics;
using Downshaft.Desktop;
using Downshaft.Engine.Hosting;
using Downshaft.Game;

namespace Downshaft.Tests.Desktop;

public sealed class InputMappingTests
{
    /// <summary>
    /// The virtual screen is 1280 by 720, scaled to fit and centred. A 1920 by 720 window has bars
    /// of (1920 - 1280) / 2 = 320 at the sides, so x 320 maps to 0 and x 1600 to 1280. A 1280 by
    /// 1024 window has (1024 - 720) / 2 = 152 above and below.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 640, 360, 640, 360)]
    [InlineData(2560, 1440, 2560, 1440, 1280, 720)]
    [InlineData(1920, 720, 320, 0, 0, 0)]
    [InlineData(1920, 720, 1600, 720, 1280, 720)]
    [InlineData(1280, 1024, 0, 152, 0, 0)]
    [InlineData(1280, 1024, 640, 512, 640, 360)]
    public void The_pointer_is_mapped_through_the_letterbox(float w, float h, float x, float y, float vx, float vy)
    {
        var v = Letterbox.ToVirtual(new Vector2(x, y), w, h);

        Assert.Equal(vx, v.X, 3);
        Assert.Equal(vy, v.Y, 3);
    }

    [Theory]
    [InlineData(InputButtons.Down, "Down arrow / S, or Gamepad B / D-pad down")]
    [InlineData(InputButtons.Jump, "K, or Gamepad A")]
    [InlineData(InputButtons.FocusPrevious, "Shift + Tab")]
    [InlineData("Nothing", "")]
    public void A_buttons_bindings_read_as_one_line_of_keys_then_pad_buttons(string button, string line) =>
        Assert.Equal(line, KeyMap.Describe(KeyMap.Defaults, button));

    [Fact]
    public void Only_a_window_that_has_had_the_focus_reports_losing_it()
    {
        var devices = new FakeDevices();
        var feed = new InputFeed();
        var input = new InputState();
        var seen = new List<bool>();
        // The first two polls are unfocused but read as focused, because the window has not had
        // the focus yet. The third poll gives it the focus, so the fourth is the first to report a
        // loss.
        foreach (var poll in new[] { "Unfocused", "Unfocused", "", "Unfocused", "" })
        {
            devices.Poll(poll);
            feed.Feed(devices, input);
            seen.Add(input.WindowFocused);
        }

        Assert.Equal(new[] { true, true, true, false, true }, seen);
    }

    [Fact]
    public void Held_keys_win_over_the_gamepad_and_give_exact_axes()
    {
        var stick = StickMixer.Mix(new Vector2(1, 0), true, new Vector2(0, -1), true, new Vector2(-0.7f, 0.7f));

        Assert.Equal(new Vector2(1, 0), stick);
    }

    [Fact]
    public void Opposite_keys_cancel_but_still_hold_the_stick()
    {
        // The keys give a zero vector with a held flag of true, so it is the flag, not the vector,
        // that makes them win over the stick's 0.9.
        var stick = StickMixer.Mix(Vector2.Zero, true, Vector2.Zero, false, new Vector2(0.9f, 0));

        Assert.Equal(Vector2.Zero, stick);
    }

    [Fact]
    public void The_dpad_wins_over_the_analog_stick()
    {
        Assert.Equal(new Vector2(0, 1), StickMixer.Mix(Vector2.Zero, false, new Vector2(0, 1), true, new Vector2(0.5f, -0.5f)));
    }

    /// <summary>
    /// The dead zone goes by the length of the vector, not by each axis: (0.19, 0) falls inside,
    /// while (0.15, 0.15), about 0.212 long, passes unchanged.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 0.1f, 0f, 0f)]
    [InlineData(0.19f, 0f, 0f, 0f)]
    [InlineData(0.15f, 0.15f, 0.15f, 0.15f)]
    [InlineData(0.33f, -0.8f, 0.33f, -0.8f)]
    public void The_analog_stick_has_a_dead_zone_and_is_not_rounded(float x, float y, float ex, float ey)
    {
        var stick = StickMixer.Mix(Vector2.Zero, false, Vector2.Zero, false, new Vector2(x, y));

        Assert.Equal(new Vector2(ex, ey), stick);
    }

    [Fact]
    public void Every_logical_button_has_a_key_and_the_help_lists_its_keys()
    {
        // Reflection reads the names, so a new constant in InputButtons fails this test until
        // KeyMap has a binding and a help entry for it.
        var names = typeof(InputButtons).GetFields().Select(f => (string)f.GetRawConstantValue()!).ToList();

        foreach (var name in names)
        {
            var binding = Assert.Single(KeyMap.Buttons, b => b.Button == name);
            Assert.NotEmpty(binding.Keys);
            foreach (var key in binding.Keys)
                Assert.Contains(KeyMap.Help, line => line.Input.Split(" / ").Contains(KeyMap.KeyName(key)));
        }
        // Each name has exactly one entry, so equal counts mean that KeyMap holds no entry for an
        // unknown button.
        Assert.Equal(names.Count, KeyMap.Buttons.Count);
    }

    [Fact]
    public void The_readme_lists_every_binding_of_the_help()
    {
        var readme = File.ReadAllText(Path.Combine(RepoRoot(), "README.md"));

        foreach (var (input, action) in KeyMap.Help)
            Assert.Contains($"| {input} | {action} |", readme);
    }

    [Theory]
    [InlineData("http://store.example.com/app")]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    public void Only_https_addresses_are_handed_to_the_opener(string address)
    {
        Assert.Null(UrlOpener.StartInfoFor(new Uri(address)));
    }

    [Fact]
    public void An_https_address_goes_to_the_opener_as_one_argument()
    {
        // The address goes into ArgumentList with no shell in between, so the semicolon stays part
        // of the one argument; the spaces come out percent-encoded.
        var info = UrlOpener.StartInfoFor(new Uri("https://store.example.com/app/downshaft?ref=a b;rm -rf ~"));

        Assert.NotNull(info);
        Assert.Equal("xdg-open", info.FileName);
        Assert.False(info.UseShellExecute);
        var argument = Assert.Single(info.ArgumentList);
        Assert.StartsWith("https://store.example.com/app/downshaft?ref=a%20b;rm%20-rf%20~", argument);
    }

    private static string RepoRoot()
    {
        // Walks up from the folder of the test build to the solution file, so the readme test has
        // to run from inside the repository.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Downshaft.sln")))
                return dir.FullName;
        throw new DirectoryNotFoundException("Downshaft.sln not found above the test folder.");
    }
}
