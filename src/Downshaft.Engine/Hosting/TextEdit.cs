namespace Downshaft.Engine.Hosting;

/// <summary>One editing step of a frame, in the order the player made it: a key, or typed text.</summary>
/// <param name="Key">What the step does.</param>
/// <param name="Text">The typed text of an <see cref="TextEditKey.Insert"/>; empty otherwise.</param>
public readonly record struct TextEdit(TextEditKey Key, string Text = "");
