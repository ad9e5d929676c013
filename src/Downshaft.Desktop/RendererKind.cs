namespace Downshaft.Desktop;

/// <summary>What draws the window: a hardware or a software renderer, or unknown; and its name where told.</summary>
/// <param name="Hardware">True for a GPU, false for a software renderer, null when the driver does not say.</param>
/// <param name="Name">The renderer's name as its driver gives it ("llvmpipe (LLVM 15.0.6, 256 bits)").</param>
public sealed record RendererKind(bool? Hardware, string? Name)
{
    /// <summary>A renderer the probe could not ask.</summary>
    public static RendererKind Unknown() => new(null, null);

    /// <summary>Whether to ask for multisampling: the setting when given, else off for software only.</summary>
    public bool Multisampling(bool? setting) => setting ?? Hardware != false;

    /// <summary>The log line that says what was chosen and why.</summary>
    public string Describe(bool? setting)
    {
        var state = Multisampling(setting) ? "on" : "off";
        if (setting is not null)
            return $"multisampling {state}, as Window:Antialiasing sets";
        var what = Hardware switch
        {
            true => "a hardware renderer",
            false => "a software renderer",
            null => "a renderer that does not say whether it is software (taken as hardware)",
        };
        return $"multisampling {state}: {what}{(Name is null ? "" : " (" + Name + ")")}";
    }
}
