namespace Quillmere.Game.Platform;

/// <summary>The addresses and keys that this installation is set up with.</summary>
public interface IAppConfig
{
    /// <summary>The store's page for an app, without the query that names the app.</summary>
    string StorePage { get; }

    /// <summary>A short link to this game's page in the store.</summary>
    string ShareLink { get; }

    string ExchangeRates { get; }
    string FunnelApiKey { get; }

    /// <summary>The application key of the service that plays videos inside rooms.</summary>
    string RoomVideoKey { get; }
}
