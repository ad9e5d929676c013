namespace Downshaft.Engine.Ads;

/// <summary>Why an ad did not load or did not open.</summary>
public sealed class AdError
{
    /// <summary>An error with its text.</summary>
    public AdError(string message) => Message = message;

    /// <summary>The error's text, for logs.</summary>
    public string Message { get; }

    /// <summary>The error's text.</summary>
    public override string ToString() => Message;
}
