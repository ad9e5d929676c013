using Downshaft.Engine.Ads;
using Downshaft.Engine.Core;
using Downshaft.Game;

namespace Downshaft.Desktop;

/// <summary>
/// Reads the settings in layers, each overriding the one before: appsettings.json beside the program, the
/// user's settings file, then DOWNSHAFT_ environment variables (DOWNSHAFT_Game__StorePageUrl and so on).
/// Every value is checked; addresses must be https, ad units in the ad network's form.
/// </summary>
public static class SettingsLoader
{
    /// <summary>Largest settings file read, in bytes.</summary>
    public const int MaxFileBytes = 1 << 20;

    /// <summary>Prefix of the environment variables that override settings.</summary>
    public const string EnvironmentPrefix = "DOWNSHAFT_";

    /// <summary>The settings file beside the program.</summary>
    public static string AppSettingsFile => Path.Combine(AppContext.BaseDirectory, "appsettings.json");

    /// <summary>The user's settings file for the current environment.</summary>
    public static string UserSettingsFile() =>
        UserSettingsFile(Environment.GetEnvironmentVariable("XDG_CONFIG_HOME"),
            Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));

    /// <summary>
    /// <c>$XDG_CONFIG_HOME/downshaft/settings.json</c>, or <c>~/.config/downshaft/settings.json</c> when the
    /// variable is unset, empty or relative.
    /// </summary>
    public static string UserSettingsFile(string? xdgConfigHome, string home)
    {
        var root = !string.IsNullOrEmpty(xdgConfigHome) && Path.IsPathRooted(xdgConfigHome)
            ? xdgConfigHome
            : Path.Combine(home, ".config");
        return Path.Combine(root, "downshaft", "settings.json");
    }

    /// <summary>
    /// Loads and checks the settings. Returns null with a one-line <paramref name="error"/> when a file cannot
    /// be read or a value is out of range or not https.
    /// </summary>
    public static DesktopSettings? Load(string appSettingsFile, string? userSettingsFile, out string? error)
    {
        var layers = new SettingsLayers();
        try
        {
            layers.AddJsonFile(appSettingsFile, optional: false, MaxFileBytes);
            if (userSettingsFile is not null)
                layers.AddJsonFile(userSettingsFile, optional: true, MaxFileBytes);
        }
        catch (InvalidDataException e)
        {
            error = "settings: " + e.Message.ReplaceLineEndings(" ");
            return null;
        }
        layers.AddEnvironment(EnvironmentPrefix);

        var reader = new SettingsReader(layers);
        foreach (var group in new[] { "Game", "Ads", "Window", "Sound", "Controls" })
            reader.Group(group);
        var options = new PlayerOptions
        {
            Fullscreen = reader.Flag("Window:Fullscreen", false),
            VSync = reader.Flag(VSyncKey, true),
            FrameCap = reader.FrameCap(FrameCapKey),
            PauseOnFocusLoss = reader.Flag(PauseOnFocusLossKey, true),
            EffectsVolume = reader.Fraction("Sound:EffectsVolume", 1f),
            MusicVolume = reader.Fraction("Sound:MusicVolume", 0.6f),
            OnScreen = reader.Choice("Controls:OnScreen", OnScreenControls.Auto),
        };
        for (int a = 0; a < ControlAction.All.Count; a++)
            foreach (var device in new[] { BindingDevice.Keyboard, BindingDevice.Gamepad })
                if (reader.Binding(BindingKey(device, ControlAction.All[a]), device) is { } codes)
                    options.Bindings.Set(device, a, codes);
        var game = new GameSettings
        {
            BannerAdUnit = reader.AdUnit("Game:BannerAdUnit"),
            InterstitialAdUnit = reader.AdUnit("Game:InterstitialAdUnit"),
            RewardedAdUnit = reader.AdUnit("Game:RewardedAdUnit"),
            ConnectivityTestUrl = reader.Https("Game:ConnectivityTestUrl"),
            StorePageUrl = reader.Https("Game:StorePageUrl"),
            ConnectivityProbe = reader.Flag("Game:ConnectivityProbe", true),
            Ads = new AdPolicy
            {
                Fill = reader.Fill("Ads:Fill", AdPolicy.Default.Fill),
                LoadLatency = reader.Seconds("Ads:LoadLatency", AdPolicy.Default.LoadLatency, 60f),
                LoadFailures = reader.Fraction("Ads:LoadFailures", 0f),
                ShowFailures = reader.Fraction("Ads:ShowFailures", 0f),
            },
            Options = options,
        };
        var settings = new DesktopSettings
        {
            Game = game,
            WindowWidth = reader.OptionalWhole(WidthKey, 320, 16384),
            WindowHeight = reader.OptionalWhole(HeightKey, 180, 16384),
            Antialiasing = reader.OptionalFlag("Window:Antialiasing"),
            Warnings = reader.UnknownKeys(),
            UserFile = userSettingsFile,
        };
        error = reader.Problem;
        return error is null ? settings : null;
    }

    /// <summary>Where an action's keys or gamepad buttons are kept: Controls:Keys:Fire, Controls:Pad:Fire.</summary>
    public static string BindingKey(BindingDevice device, ControlAction action) =>
        (device == BindingDevice.Keyboard ? "Controls:Keys:" : "Controls:Pad:") + action.Id;

    /// <summary>Keys of the window's settings, which the settings file keeps.</summary>
    public const string WidthKey = "Window:Width", HeightKey = "Window:Height", VSyncKey = "Window:VSync",
        FrameCapKey = "Window:FrameCap", PauseOnFocusLossKey = "Window:PauseOnFocusLoss";
}
