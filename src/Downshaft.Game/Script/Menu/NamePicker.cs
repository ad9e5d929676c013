using Downshaft.Engine.Core;
using Downshaft.Engine.Hosting;
using Downshaft.Engine.UI;

namespace Downshaft.Game;

/// <summary>
/// The on-screen letter picker of the menu's name field, for a player with only the mouse or a gamepad: each
/// letter key types into the field exactly as the keyboard does (the field's length limit and character rules),
/// DEL erases, the case key switches the letters between capitals and small letters, and SAVE saves the name as
/// Enter does, under the same rules; a refused name stays in the picker with the reason shown there.
/// </summary>
public sealed class NamePicker : Component
{
    public Sc_MenuManager menu = null!;

    /// <summary>The picker's panel (with its dimmer), shown and hidden as one.</summary>
    public SceneObject panel = null!;

    /// <summary>The name as it stands, shown above the keys.</summary>
    public Label txPreview = null!;

    /// <summary>How many characters the name holds of the most it may hold ("3/16").</summary>
    public Label txLength = null!;

    /// <summary>The line under the keys: the rules' reason for a refused name.</summary>
    public Label txMessage = null!;

    /// <summary>The letter keys' captions, switched by the case key.</summary>
    public Label[] letters = [];

    /// <summary>The case key's caption.</summary>
    public Label txCase = null!;

    /// <summary>True while the letter keys type capitals.</summary>
    public bool capitals = true;

    /// <summary>Opens the picker over the menu.</summary>
    public void Open()
    {
        Engine.Screen.ClearFocus();
        txMessage.Text = "";
        panel.SetActive(true);
    }

    /// <summary>Closes the picker; what it typed stays in the field.</summary>
    public void Close() => panel.SetActive(false);

    /// <summary>Types a key's text into the name field.</summary>
    public void Type(string text) => menu.txName.Edit(new TextEdit(TextEditKey.Insert, text));

    /// <summary>Erases the character before the field's caret.</summary>
    public void Erase() => menu.txName.Edit(new TextEdit(TextEditKey.Backspace));

    /// <summary>Switches the letter keys between capitals and small letters.</summary>
    public void SwitchCase()
    {
        capitals = !capitals;
        foreach (var letter in letters)
            letter.Text = capitals ? letter.Text.ToUpperInvariant() : letter.Text.ToLowerInvariant();
        txCase.Text = capitals ? "abc" : "ABC";
    }

    /// <summary>Saves the name as Enter in the field does; closes the picker once the name is taken.</summary>
    public void Save()
    {
        bool taken = NameRules.Problem(menu.txName.Text.Trim()) is null;
        menu.SaveName();
        if (taken)
        {
            Close();
            return;
        }
        // A refused name gives the field the keyboard; the picker's own keys keep it here.
        Engine.Screen.ClearFocus();
        txMessage.Text = menu.txNameMessage?.Text ?? "";
    }

    protected override void OnFrame()
    {
        var text = menu.txName.Text;
        if (string.Equals(txPreview.Text, text, StringComparison.Ordinal) && txLength.Text.Length > 0)
            return;
        txPreview.Text = text;
        txLength.Text = text.Length.ToString(System.Globalization.CultureInfo.InvariantCulture) + "/"
            + NameRules.MaxLength.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
