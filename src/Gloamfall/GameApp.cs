using Gloamfall.Backend;

namespace Gloamfall;

/// <summary>What a host hands to the game.</summary>
/// <param name="ContentFolder">Where the catalogues and texts are.</param>
/// <param name="Backend">The host disposes it, after the game has closed.</param>
/// <param name="Settings">The addresses and identifiers in force.</param>
public sealed record GameSetup(string ContentFolder, IBackend Backend, GameSettings Settings);

/// <summary>Starts and ends the game on the current <see cref="Runtime"/>.</summary>
public static class GameApp
{
    /// <summary>Makes the services that last as long as the game, and loads the intro.</summary>
    public static void Start(GameSetup setup)
    {
    }

    /// <summary>
    /// Settles what the player is owed and uploads the save, waiting 3 s at most. The host calls it after the last
    /// frame and before it disposes the runtime.
    /// </summary>
    public static void Close() => ClosingSequence.Run();
}
