namespace Quillmere.Game.Platform.Store;

/// <summary>Why the store did not do what it was asked.</summary>
public enum StoreFailure
{
    Unreachable,
    UserCancelled,
    PaymentDeclined,
}
