using Gloamfall.Backend;

namespace Gloamfall;

/// <summary>Starts and ends the game on the current <see cref="Runtime"/>.</summary>
public static class GameApp
{
    /// <summary>Makes the services that last as long as the game, and loads the intro.</summary>
    /// <param name="contentFolder">Where the catalogues and texts are.</param>
    /// <param name="settings">The addresses and identifiers in force.</param>
    /// <param name="backend">The host disposes it, after the game has closed.</param>
    /// <param name="catalogs">The reading of the content folder's catalogs, where it has begun already.</param>
    /// <exception cref="ContentException">A file is missing, malformed or out of its limits.</exception>
    public static void Start(
        string contentFolder, AppSettings settings, IBackend backend, Task<Catalogs>? catalogs = null)
    {
        if (settings.NetworkTimeUrl == "" && backend is HttpBackend server)
            settings = settings with { NetworkTimeUrl = server.TimeAddress.AbsoluteUri };

        // The reminders read their schedule while the services start.
        var reminders = new NotificationCenter();
        SharedServices.Start(contentFolder, settings, catalogs?.GetAwaiter().GetResult());
        new BackendLink(backend).Persist();
        reminders.Persist();
        LoadSceneManager.LoadScene(Scene.IntroScene);
    }

    /// <summary>
    /// Settles what the player is owed and uploads the save, waiting 3 s at most. The host calls it after the last
    /// frame and before it disposes the runtime.
    /// </summary>
    public static void Close() => ClosingSequence.Run();
}
