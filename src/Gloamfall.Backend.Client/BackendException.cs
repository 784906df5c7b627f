namespace Gloamfall.Backend;

/// <summary>Why a call failed. Each value is the HTTP status that carries it.</summary>
public enum BackendError
{
    BadRequest = 400,
    InvalidToken = 401,
    LoginRefused = 403,
    NotFound = 404,

    /// <summary>The account of an earlier secret was moved to a secret of this server's own already.</summary>
    LoginReplaced = 409,
    TooLarge = 413,

    /// <summary>
    /// The server knows itself by another address than the one that the game names, so the game proves nothing to it.
    /// </summary>
    AddressDiffers = 421,
    StorageDamaged = 500,

    /// <summary>
    /// The server is from before each got secrets of its own. The game tells it nothing that signs in elsewhere, and so
    /// signs in to it no more.
    /// </summary>
    ServerOutdated = 501,
    Unavailable = 503,
    TimedOut = 504,
}

/// <summary>A refused or failed call. Its message is the readable error report.</summary>
public sealed class BackendException(BackendError error, string report, Exception? cause = null)
    : Exception(report, cause)
{
    public BackendError Error { get; } = error;
}
