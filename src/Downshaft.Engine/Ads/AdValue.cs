namespace Downshaft.Engine.Ads;

/// <summary>What an ad paid for an impression: an amount in millionths of the currency, and its code.</summary>
public readonly record struct AdValue(long Value, string CurrencyCode);
