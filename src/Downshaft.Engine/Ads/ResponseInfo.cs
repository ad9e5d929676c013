namespace Downshaft.Engine.Ads;

/// <summary>Where a loaded ad came from: its ad unit and which of the creatives filled it.</summary>
public sealed record ResponseInfo(string AdUnitId, int Creative)
{
    /// <summary>A one-line description for logs.</summary>
    public override string ToString() => $"house ad {Creative} for {AdUnitId}";
}
