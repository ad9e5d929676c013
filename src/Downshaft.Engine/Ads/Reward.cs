namespace Downshaft.Engine.Ads;

/// <summary>The reward a rewarded video grants when watched to the end: its type and amount.</summary>
public sealed record Reward(string Type, double Amount);
