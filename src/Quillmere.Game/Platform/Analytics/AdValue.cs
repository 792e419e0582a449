namespace Quillmere.Game.Platform.Analytics;

/// <summary>What one showing of an ad paid, in millionths of a currency.</summary>
public sealed record AdValue(long Micros, string CurrencyCode, AdValue.PrecisionType Precision)
{
    public enum PrecisionType
    {
        Unknown,
        Estimated,
        PublisherProvided,
        Precise,
    }
}
