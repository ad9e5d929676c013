/*
 * Checks how the player's options are saved into the user settings file and read back. Tests
 * change a `PlayerOptions`, save it through `SettingsFile`, and then either load it again with
 * `SettingsLoader` or look at the raw JSON. Saving merges into the file that is there, so foreign
 * keys must survive and a file that cannot be merged must stay as it was. The last tests cover
 * warnings and errors for bad keys and values, and how multisampling and the frame rate are
 * derived from the settings.
 */
using System.Text.Json.Nodes;
using Downshaft.Desktop;
using Downshaft.Game;

namespace Downshaft.Tests.Desktop;

[Collection(EnvironmentCollection.Name)]
public sealed class SettingsFileTests : IDisposable
{
    private readonly TempFolder _temp = new();
    /// <summary>
    /// Collects what `SettingsFile` reports. The tests count the entries, because a failure that
    /// repeats must be reported once.
    /// </summary>
    private readonly List<string> _warnings = new();

    public void Dispose() => _temp.Dispose();

    /// <summary>
    /// Only a path: the file and its folders exist once a test writes or saves them.
    /// </summary>
    private string UserFile => _temp.File("config/downshaft/settings.json");

    /// <summary>
    /// Layers the user file over the shipped settings as the game does. It is for files that must
    /// load, since an error fails the test here.
    /// </summary>
    private DesktopSettings Load()
    {
        var settings = SettingsLoader.Load(SettingsLoader.AppSettingsFile, UserFile, out var error);
        Assert.Null(error);
        return settings!;
    }

    [Fact]
    public void Options_are_read_back_as_saved_and_keys_the_game_does_not_know_stay()
    {
        // The lower-case "window", the comment and the trailing comma are deliberate: the save has
        // to parse all three and find the group despite its case.
        _temp.Write("config/downshaft/settings.json", """
            {
              // a note of the player's own
              "Mods": { "Shader": "crt" },
              "window": { "Width": 1000, "Title": "mine" },
              "Game": { "StorePageUrl": "https://user.example.com/store" },
            }
            """);
        var options = Load().Options;
        options.EffectsVolume = 0.3f;
        options.MusicVolume = 0f;
        options.Fullscreen = true;
        options.VSync = false;
        options.FrameCap = 144;
        options.PauseOnFocusLoss = false;
        options.OnScreen = OnScreenControls.Never;
        options.Bindings.Rebind(BindingDevice.Keyboard, 4, 0, "J");
        options.Bindings.Rebind(BindingDevice.Gamepad, 5, 0, "RightTrigger1");

        Assert.True(new SettingsFile(UserFile, _warnings.Add).Save(options, 1600, 900));

        var again = Load();
        var o = again.Options;
        Assert.Equal((0.3f, 0f, true, false, 144, false, OnScreenControls.Never),
            (o.EffectsVolume, o.MusicVolume, o.Fullscreen, o.VSync, o.FrameCap, o.PauseOnFocusLoss, o.OnScreen));
        // The file held a width of 1000 and no height, so both numbers must come from the
        // arguments of `Save`.
        Assert.Equal((1600, 900), (again.WindowWidth, again.WindowHeight));
        Assert.Equal(["J"], o.Bindings.Bound(BindingDevice.Keyboard, 4));
        Assert.Equal(["RightTrigger1"], o.Bindings.Bound(BindingDevice.Gamepad, 5));
        // Only the pad binding of action 5 was changed, so its keyboard side must still count as
        // default after the round trip.
        Assert.True(o.Bindings.IsDefault(BindingDevice.Keyboard, 5));
        Assert.Equal("https://user.example.com/store", again.Game.StorePageUrl);
        var json = JsonNode.Parse(File.ReadAllText(UserFile))!;
        Assert.Equal("crt", (string?)json["Mods"]!["Shader"]);
        Assert.Equal("mine", (string?)json["window"]!["Title"]);
        // The size was written into the existing "window" group. A second group spelled "Window"
        // would give the same key twice, which the loader refuses.
        Assert.Null(json["Window"]);
        Assert.Empty(_warnings);
        // The save goes through a ".new" file beside the real one, and nothing of it may be left
        // behind.
        Assert.Equal(["settings.json"], Directory.GetFiles(Path.GetDirectoryName(UserFile)!).Select(Path.GetFileName));
    }

    [Fact]
    public void Defaults_leave_no_bindings_in_the_file()
    {
        var options = new PlayerOptions();
        options.Bindings.Rebind(BindingDevice.Keyboard, 4, 0, "J");
        var file = new SettingsFile(UserFile, _warnings.Add);
        // The first save puts the J binding into the file, so the second one has to remove it and
        // not merely leave it unwritten.
        file.Save(options, 1280, 720);
        options.Bindings.ResetToDefaults();

        file.Save(options, 1280, 720);

        var controls = JsonNode.Parse(File.ReadAllText(UserFile))!["Controls"]!;
        Assert.Null(controls["Keys"]);
        Assert.Equal("auto", (string?)controls["OnScreen"]);
    }

    /// <summary>
    /// The cases are cut-off JSON, a top level that is no object, and groups that hold a plain
    /// value where keys are needed. Merging into any of them would lose what the player wrote.
    /// </summary>
    [Theory]
    [InlineData("{ \"Window\": ")]
    [InlineData("[1, 2]")]
    [InlineData("{ \"Window\": 5 }")]
    [InlineData("{ \"Controls\": { \"Keys\": \"Space\" } }")]
    public void A_file_the_game_cannot_update_is_left_untouched_and_said_once(string broken)
    {
        _temp.Write("config/downshaft/settings.json", broken);
        var options = new PlayerOptions();
        options.Bindings.Rebind(BindingDevice.Keyboard, 4, 0, "J");
        var file = new SettingsFile(UserFile, _warnings.Add);

        Assert.False(file.Save(options, 1280, 720));
        // The second save fails for the same reason and must add no second warning.
        Assert.False(file.Save(options, 1280, 720));

        Assert.Equal(broken, File.ReadAllText(UserFile));
        Assert.Contains("left as it is", Assert.Single(_warnings));
    }

    [Fact]
    public void A_save_that_cannot_be_written_keeps_the_old_file_says_so_once_and_succeeds_once_it_can()
    {
        var old = _temp.Write("config/downshaft/settings.json", "{ \"Sound\": { \"MusicVolume\": 0.2 } }");
        // Where the new file would be written stands a folder: the write fails as on a full or read-only disk.
        Directory.CreateDirectory(old + ".new");
        var options = new PlayerOptions { MusicVolume = 0.9f };
        var file = new SettingsFile(UserFile, _warnings.Add);

        Assert.False(file.Save(options, 1280, 720));
        Assert.False(file.Save(options, 1280, 720));
        // The new text goes to the ".new" path first, so a failed write never touches the old
        // file.
        Assert.Equal("{ \"Sound\": { \"MusicVolume\": 0.2 } }", File.ReadAllText(old));
        Assert.Contains("cannot save the options", Assert.Single(_warnings));

        Directory.Delete(old + ".new");
        // The same `SettingsFile` is used again, which shows that an earlier failure does not stop
        // later saves.
        Assert.True(file.Save(options, 1280, 720));
        Assert.Equal(0.9f, Load().MusicVolume);
    }

    [Fact]
    public void A_key_the_game_does_not_know_is_named_in_one_warning_line_and_the_shipped_file_has_none()
    {
        // No user file exists yet, so this load sees the shipped settings alone.
        Assert.Empty(Load().Warnings);
        _temp.Write("config/downshaft/settings.json", """
            { "Window": { "Fulscreen": true, "Width": 900 }, "Sound": { "Volume": 1 }, "Controls": { "Keys": { "Fire": "J" } } }
            """);
        // A double underscore stands for the colon between group and key. This one is a known key,
        // so it takes effect and stays out of the warning.
        using var variable = new ScopedVariable("DOWNSHAFT_Window__VSync", "false");

        var settings = Load();

        var line = Assert.Single(settings.Warnings);
        // Both unknown keys share one line and come in alphabetical order, though the file names
        // the Window key first.
        Assert.Equal("settings: unknown keys Sound:Volume, Window:Fulscreen (ignored; check the spelling).", line);
        Assert.Equal(["J"], settings.Options.Bindings.Bound(BindingDevice.Keyboard, 4));
        Assert.False(settings.Options.VSync);
    }

    /// <summary>
    /// Each message starts from the full key path, so the player can find the entry. A single name
    /// may stand as plain text or in a list, but three names exceed the limit of two, and Tab is a
    /// real key that is refused because the menus need it.
    /// </summary>
    [Theory]
    [InlineData("""{ "Controls": { "Keys": { "Fire": "Spce" } } }""", "Controls:Keys:Fire: 'Spce' is not a key name")]
    [InlineData("""{ "Controls": { "Pad": { "Jump": ["A"] } } }""", "Controls:Pad:Jump: 'A' is not a gamepad button name")]
    [InlineData("""{ "Controls": { "Keys": { "Fire": ["J", "K", "L"] } } }""", "holds at most 2 names")]
    [InlineData("""{ "Controls": { "Keys": { "Fire": "Tab" } } }""", "Tab moves between the buttons")]
    [InlineData("""{ "Window": { "FrameCap": 5 } }""", "Window:FrameCap must be display or a whole number")]
    [InlineData("""{ "Window": { "VSync": "sometimes" } }""", "Window:VSync must be true or false")]
    public void A_bad_option_is_refused_with_a_message_naming_it(string json, string expected)
    {
        _temp.Write("config/downshaft/settings.json", json);

        Assert.Null(SettingsLoader.Load(SettingsLoader.AppSettingsFile, UserFile, out var error));
        Assert.Contains(expected, error);
    }

    /// <summary>
    /// A setting of true or false wins over the renderer. Without one, a software renderer turns
    /// multisampling off, and a renderer of unknown kind (null) counts as hardware and leaves it
    /// on.
    /// </summary>
    [Theory]
    [InlineData(null, true, null, true)]
    [InlineData(null, false, null, false)]
    [InlineData(null, null, null, true)]
    [InlineData(true, false, "llvmpipe", true)]
    [InlineData(false, true, null, false)]
    public void Multisampling_follows_the_setting_else_the_renderer(bool? setting, bool? hardware, string? name, bool on)
    {
        var renderer = new RendererKind(hardware, name);

        Assert.Equal(on, renderer.Multisampling(setting));
        Assert.StartsWith("multisampling " + (on ? "on" : "off"), renderer.Describe(setting));
    }

    /// <summary>
    /// A fixed cap ignores the display, so 30 stays 30 at 144 Hz. `DisplayRate` takes the display's
    /// own rate, and a rate of 0 means unknown and gives 60.
    /// </summary>
    [Theory]
    [InlineData(PlayerOptions.DisplayRate, 144, 144)]
    [InlineData(PlayerOptions.DisplayRate, 0, 60)]
    [InlineData(30, 144, 30)]
    public void The_frame_cap_follows_the_display_and_is_60_where_it_is_unknown(int cap, int display, int rate) =>
        Assert.Equal(rate, WindowOptions.FrameRate(cap, display));
}
