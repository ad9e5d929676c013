/*
 * Checks how `SettingsLoader.Load` builds the settings from three layers: the program's file, the
 * user's file over it, and `DOWNSHAFT_` environment variables over both. Most tests use a small
 * program file written by the constructor and change one layer. A refused load returns null and
 * puts a message in `error`, so failing cases check that text, while successful ones expect
 * `error` to be null. Environment variables are set through `ScopedVariable`, which restores them
 * when the test ends.
 */
using Downshaft.Engine.Ads;
using Downshaft.Desktop;

namespace Downshaft.Tests.Desktop;

/// <summary>
/// The variables set here belong to the whole process, so these tests share a collection with the
/// other classes that load settings and do not run beside them.
/// </summary>
[Collection(EnvironmentCollection.Name)]
public sealed class SettingsLoaderTests : IDisposable
{
    /// <summary>
    /// A complete and valid lowest layer, so a failing case can only fail through the value it
    /// adds. It has no "Ads" group, which lets a test see the defaults of that layer.
    /// </summary>
    private const string Base = """
        {
          "Game": {
            "BannerAdUnit": "unit/banner",
            "InterstitialAdUnit": "unit/interstitial",
            "RewardedAdUnit": "unit/rewarded",
            "ConnectivityTestUrl": "https://probe.example.com/",
            "StorePageUrl": "https://store.example.com/app/downshaft"
          },
          "Window": { "Width": 1280, "Height": 720, "Fullscreen": false },
          "Sound": { "EffectsVolume": 1.0, "MusicVolume": 0.6 }
        }
        """;

    private readonly TempFolder _temp = new();
    private readonly string _app;

    /// <summary>
    /// Runs before each test case, so each one starts from an unchanged program file in a folder of
    /// its own.
    /// </summary>
    public SettingsLoaderTests() => _app = _temp.Write("appsettings.json", Base);

    public void Dispose() => _temp.Dispose();

    [Fact]
    public void The_user_file_overrides_the_program_file_and_variables_override_both()
    {
        // The user file gives only some keys of each group. The others must come through from the
        // program file, since layers merge key by key and not group by group.
        var user = _temp.Write("config/settings.json", """
            { "Game": { "StorePageUrl": "https://user.example.com/store" }, "Window": { "Width": 1920, "Fullscreen": true } }
            """);
        using var width = new ScopedVariable("DOWNSHAFT_Window__Width", "800");
        using var unit = new ScopedVariable("DOWNSHAFT_Game__BannerAdUnit", "unit/from-env");

        var settings = SettingsLoader.Load(_app, user, out var error);

        Assert.Null(error);
        Assert.NotNull(settings);
        Assert.Equal("unit/from-env", settings.Game.BannerAdUnit);
        Assert.Equal("unit/interstitial", settings.Game.InterstitialAdUnit);
        Assert.Equal("https://user.example.com/store", settings.Game.StorePageUrl);
        Assert.Equal("https://probe.example.com/", settings.Game.ConnectivityTestUrl);
        // The width is given in all three layers as 1280, 1920 and 800, and the variable's 800
        // wins. The height stands only in the program file and stays 720.
        Assert.Equal(800, settings.WindowWidth);
        Assert.Equal(720, settings.WindowHeight);
        Assert.True(settings.Fullscreen);
        Assert.Equal(0.6f, settings.MusicVolume);
    }

    [Fact]
    public void A_missing_user_file_is_fine()
    {
        // Neither the file nor its folder exists, as on a first start, and this must not count as
        // an error.
        var settings = SettingsLoader.Load(_app, Path.Combine(_temp.Path, "none", "settings.json"), out var error);

        Assert.Null(error);
        Assert.Equal("unit/rewarded", settings!.Game.RewardedAdUnit);
    }

    [Fact]
    public void The_shipped_settings_load_and_pass_every_check()
    {
        // Passing null for the user file leaves that layer out, so the result does not depend on
        // the machine's own settings.
        var settings = SettingsLoader.Load(SettingsLoader.AppSettingsFile, null, out var error);

        Assert.Null(error);
        Assert.NotNull(settings);
        Assert.StartsWith("https://", settings.Game.StorePageUrl);
        // The shipped file fixes no window size, and that reads as null and not as 0.
        Assert.Equal((null, null, false), (settings.WindowWidth, settings.WindowHeight, settings.Fullscreen));
    }

    [Fact]
    public void The_ad_layers_settings_reach_its_policy_and_the_shipped_ones_are_its_defaults()
    {
        var shipped = SettingsLoader.Load(SettingsLoader.AppSettingsFile, null, out _)!;
        // The shipped file and a file without an "Ads" group must both give the default policy,
        // which keeps the written values and the defaults in the code from drifting apart.
        Assert.Equal(AdPolicy.Default, shipped.Game.Ads);
        Assert.True(shipped.Game.ConnectivityProbe);
        Assert.Equal(AdPolicy.Default, SettingsLoader.Load(_app, null, out _)!.Game.Ads);

        using var fill = new ScopedVariable("DOWNSHAFT_Ads__Fill", "always");
        using var latency = new ScopedVariable("DOWNSHAFT_Ads__LoadLatency", "2.5");
        using var failures = new ScopedVariable("DOWNSHAFT_Ads__ShowFailures", "0.25");
        using var probe = new ScopedVariable("DOWNSHAFT_Game__ConnectivityProbe", "false");
        // Loaded after the variables are set, because they are read during the load.
        var settings = SettingsLoader.Load(_app, null, out var error)!;

        Assert.Null(error);
        // Comparing the whole policy also checks that the values not named here keep their
        // defaults.
        Assert.Equal(AdPolicy.Default with { Fill = AdFill.Always, LoadLatency = 2.5f, ShowFailures = 0.25 }, settings.Game.Ads);
        Assert.False(settings.Game.ConnectivityProbe);
    }

    /// <summary>
    /// The cases sit close to the valid form. An address needs both the https scheme and a host, so
    /// one with three slashes and no host fails. An ad unit id needs exactly one slash between two
    /// parts, so "banner" has too few and "pub/unit/2" too many. A lone space counts as missing,
    /// and "yes" is not taken for true.
    /// </summary>
    [Theory]
    [InlineData("DOWNSHAFT_Game__StorePageUrl", "http://store.example.com/app", "Game:StorePageUrl must be an https address")]
    [InlineData("DOWNSHAFT_Game__ConnectivityTestUrl", "ftp://example.com/", "Game:ConnectivityTestUrl must be an https address")]
    [InlineData("DOWNSHAFT_Game__ConnectivityTestUrl", "example.com", "Game:ConnectivityTestUrl must be an https address")]
    [InlineData("DOWNSHAFT_Game__StorePageUrl", "https:///no-host", "Game:StorePageUrl must be an https address")]
    [InlineData("DOWNSHAFT_Game__RewardedAdUnit", " ", "Game:RewardedAdUnit is missing")]
    [InlineData("DOWNSHAFT_Window__Height", "tall", "Window:Height must be a whole number")]
    [InlineData("DOWNSHAFT_Window__Width", "10", "Window:Width must be a whole number from 320")]
    [InlineData("DOWNSHAFT_Window__Fullscreen", "yes", "Window:Fullscreen must be true or false")]
    [InlineData("DOWNSHAFT_Sound__MusicVolume", "1.5", "Sound:MusicVolume must be a number from 0 to 1")]
    [InlineData("DOWNSHAFT_Game__BannerAdUnit", "banner", "Game:BannerAdUnit must be an ad unit id")]
    [InlineData("DOWNSHAFT_Game__InterstitialAdUnit", "pub/unit/2", "Game:InterstitialAdUnit must be an ad unit id")]
    [InlineData("DOWNSHAFT_Game__ConnectivityProbe", "sometimes", "Game:ConnectivityProbe must be true or false")]
    [InlineData("DOWNSHAFT_Ads__Fill", "often", "Ads:Fill must be always, never or a number from 0 to 1")]
    [InlineData("DOWNSHAFT_Ads__Fill", "1.2", "Ads:Fill must be always, never or a number from 0 to 1")]
    [InlineData("DOWNSHAFT_Ads__LoadLatency", "-1", "Ads:LoadLatency must be a number of seconds from 0 to 60")]
    [InlineData("DOWNSHAFT_Ads__LoadFailures", "half", "Ads:LoadFailures must be a number from 0 to 1")]
    [InlineData("DOWNSHAFT_Ads__ShowFailures", "2", "Ads:ShowFailures must be a number from 0 to 1")]
    public void A_bad_value_is_refused_with_a_message_naming_it(string variable, string value, string expected)
    {
        // The variable is the top layer, so the bad value replaces a good one from the program
        // file and is the only thing wrong.
        using var bad = new ScopedVariable(variable, value);

        var settings = SettingsLoader.Load(_app, null, out var error);

        Assert.Null(settings);
        Assert.Contains(expected, error);
    }

    [Fact]
    public void Broken_json_is_reported_not_thrown()
    {
        // The text ends in the middle of an object. The parser's exception has to be turned into
        // an error text inside `Load`.
        var app = _temp.Write("broken.json", "{ \"Game\": ");

        Assert.Null(SettingsLoader.Load(app, null, out var error));
        Assert.StartsWith("settings:", error);
    }

    /// <summary>
    /// The path exists in each case, so the rule that a missing user file is fine must not hide the
    /// problem.
    /// </summary>
    [Theory]
    [InlineData("folder", "is a folder, not a file")]
    [InlineData("empty", "is empty or not a regular file")]
    [InlineData("device", "is empty or not a regular file")]
    [InlineData("huge", "is 2097154 bytes, more than the 1048576 allowed")]
    public void A_user_file_that_is_not_a_small_file_is_refused_not_skipped_or_waited_on(string kind, string expected)
    {
        var user = Path.Combine(_temp.Path, "config", "settings.json");
        Directory.CreateDirectory(Path.GetDirectoryName(user)!);
        switch (kind)
        {
            case "folder":
                // A folder is made under the very name of the settings file.
                Directory.CreateDirectory(user);
                break;
            case "empty":
                File.WriteAllText(user, "");
                break;
            case "device":
                // The link leads to a device that gives zeros without end, so reading to the end
                // would never return. Its reported length is no use as a size either, and it gets
                // the same message as an empty file.
                File.CreateSymbolicLink(user, "/dev/zero");
                break;
            default:
                // 2 << 20 is 2097152 spaces, and the two braces bring it to the 2097154 bytes
                // named in the message. The content is valid JSON, so only the size can be the
                // reason.
                File.WriteAllText(user, "{" + new string(' ', 2 << 20) + "}");
                break;
        }

        Assert.Null(SettingsLoader.Load(_app, user, out var error));
        // Compared in full, which also fixes the quoted path and the final full stop.
        Assert.Equal($"settings: '{user}' {expected}.", error);
    }

    /// <summary>
    /// An object or list where one value belongs, or a value where a group belongs, must be an
    /// error. Otherwise the key would drop out and the lower layer's value would be used without a
    /// word.
    /// </summary>
    [Theory]
    [InlineData("""{ "Window": { "Width": { "Pixels": 800 } } }""", "Window:Width must be a single value")]
    [InlineData("""{ "Sound": { "MusicVolume": [0.5] } }""", "Sound:MusicVolume must be a single value")]
    [InlineData("""{ "Game": { "StorePageUrl": { "Url": "https://x.example.com/" } } }""", "Game:StorePageUrl must be a single value")]
    [InlineData("""{ "Window": 800 }""", "Window must be a group of keys, not '800'")]
    public void A_value_given_in_the_wrong_shape_is_refused_not_ignored(string json, string expected)
    {
        var user = _temp.Write("config/settings.json", json);

        Assert.Null(SettingsLoader.Load(_app, user, out var error));
        Assert.Contains(expected, error);
    }

    /// <summary>
    /// Keys are compared without regard to case, so "Width" and "width" are one key given twice,
    /// and the message names the second spelling. A null does not fall back to the program file's
    /// 1280 but is read as an empty text and refused as a number.
    /// </summary>
    [Theory]
    [InlineData("""{ "Window": { "Width": 900, "width": 800 } }""", "gives the key Window:width twice")]
    [InlineData("""[ { "Window": { "Width": 900 } } ]""", "must hold a JSON object at its top, not array")]
    [InlineData("""{ "Window": { "Width": 900 """, "is not valid JSON")]
    [InlineData("""{ "Window": { "Width": null } }""", "Window:Width must be a whole number from 320 to 16384, not ''")]
    public void A_file_that_leaves_a_value_unclear_is_refused_with_its_reason(string json, string expected)
    {
        var user = _temp.Write("config/settings.json", json);

        Assert.Null(SettingsLoader.Load(_app, user, out var error));
        Assert.StartsWith("settings: ", error);
        Assert.Contains(expected, error);
    }

    [Fact]
    public void Comments_trailing_commas_and_keys_in_any_case_are_read_as_written()
    {
        // Mixes the spellings a hand-written file may have: a comment, trailing commas in an
        // object and a list, and group and key names in other cases than the program file's.
        var user = _temp.Write("config/settings.json", """
            {
              // a hand-edited file
              "window": { "WIDTH": 1024, "fullscreen": true, },
              "Controls": { "Keys": { "Fire": [ "J", "K", ] } },
            }
            """);

        var settings = SettingsLoader.Load(_app, user, out var error);

        Assert.Null(error);
        Assert.Equal(1024, settings!.WindowWidth);
        Assert.True(settings.Fullscreen);
        // Names in another case must match the known keys and not be reported as unknown.
        Assert.Empty(settings.Warnings);
    }

    /// <summary>
    /// The variable is used only when it holds an absolute path. Unset, empty and relative values
    /// all fall back to `.config` in the home folder, and both ways end in the same
    /// `downshaft/settings.json`.
    /// </summary>
    [Theory]
    [InlineData("/xdg", "/home/u", "/xdg/downshaft/settings.json")]
    [InlineData(null, "/home/u", "/home/u/.config/downshaft/settings.json")]
    [InlineData("", "/home/u", "/home/u/.config/downshaft/settings.json")]
    [InlineData("relative/dir", "/home/u", "/home/u/.config/downshaft/settings.json")]
    public void The_user_file_follows_XDG_CONFIG_HOME(string? xdg, string home, string expected) =>
        Assert.Equal(expected, SettingsLoader.UserSettingsFile(xdg, home));
}
