namespace Downshaft.Engine.Hosting;

/// <summary>The editing keys a host feeds to the focused text field, besides typed text.</summary>
public enum TextEditKey
{
    /// <summary>Typed text, carried by <see cref="TextEdit.Text"/>.</summary>
    Insert,

    /// <summary>Removes what stands before the caret.</summary>
    Backspace,

    /// <summary>Removes what stands after the caret.</summary>
    Delete,

    /// <summary>Caret one step left.</summary>
    Left,

    /// <summary>Caret one step right.</summary>
    Right,

    /// <summary>Caret to the start.</summary>
    Home,

    /// <summary>Caret to the end.</summary>
    End,

    /// <summary>Inserts the clipboard's text, read through the host's clipboard hook.</summary>
    Paste,
}
