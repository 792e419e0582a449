namespace Quillmere.Game.Platform.Advertising;

/// <summary>What an ad service is told about the player's privacy; null where nothing is known.</summary>
public sealed record AdPrivacy(bool? ConsentRulesApply, bool? IsChild, bool? OptedOutOfSale);
