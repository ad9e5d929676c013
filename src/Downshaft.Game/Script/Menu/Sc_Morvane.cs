using Downshaft.Engine.Core;
using Downshaft.Engine.UI;

namespace Downshaft.Game;

/// <summary>
/// The link to the game's store page: a press released over its object opens the page address from the
/// settings ("StorePageUrl") in the system's browser, and only when it is an https address. The line under the
/// link says what happened: a page that cannot be opened shows its address, so that the player can go there.
/// </summary>
public sealed class Sc_Morvane : Component
{
    /// <summary>What the line under the link says before it is pressed.</summary>
    public const string Hint = "Opens in your web browser.";

    /// <summary>What the line says once the page has been handed to the browser.</summary>
    public const string Opening = "The store page is opening in your web browser.";

    /// <summary>The line under the link; null leaves the link without one.</summary>
    public Label? txResult;

    /// <summary>What the line says when the page could not be opened.</summary>
    public static string CouldNotOpen(string address) => "The page could not be opened here. Its address is\n" + address;

    protected override void OnEnabled() => Say(Hint);

    protected override void OnPointerUp()
    {
        var address = Engine.GetSettings<GameSettings>().StorePageUrl;
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || uri.Scheme != Uri.UriSchemeHttps)
        {
            Log.Line("The store page address is not an https address; it is not opened.");
            Say(CouldNotOpen(address));
            return;
        }
        bool opened = Engine.OpenUrl?.Invoke(uri) ?? false;
        Say(opened ? Opening : CouldNotOpen(uri.AbsoluteUri));
    }

    private void Say(string text)
    {
        if (txResult != null)
            txResult.Text = text;
    }
}
