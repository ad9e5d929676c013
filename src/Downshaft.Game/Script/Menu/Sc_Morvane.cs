using Downshaft.Engine.Core;

namespace Downshaft.Game;

/// <summary>
/// The link to the game's store page: a press released over its object opens the page address from the
/// settings ("StorePageUrl") in the system's browser, and only when it is an https address.
/// </summary>
public sealed class Sc_Morvane : Component
{
    protected override void OnPointerUp()
    {
        var address = Engine.GetSettings<GameSettings>().StorePageUrl;
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || uri.Scheme != Uri.UriSchemeHttps)
        {
            Log.Line("The store page address is not an https address; it is not opened.");
            return;
        }
        Engine.OpenUrl?.Invoke(uri);
    }
}
