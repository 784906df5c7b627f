namespace Gloamfall.Services;

/// <summary>Starts the services that last as long as the game.</summary>
public static class SharedServices
{
    /// <summary>Loads the content and registers the services. They are ready once the next frame has begun.</summary>
    /// <param name="catalogs">The catalogs of the same folder, where they have been read already.</param>
    /// <exception cref="ContentException">A file is missing, malformed or out of its limits.</exception>
    public static void Start(string contentFolder, AppSettings? settings = null, Catalogs? catalogs = null)
    {
        catalogs ??= Catalogs.Load(contentFolder);
        Instances.Register(settings ?? AppSettings.Load(contentFolder));
        new DataManager(catalogs).Persist();
        new LanguageManager(contentFolder).Persist();
        new ObjectPooler(PoolTemplates.All, catalogs.PoolSizes).Persist();
    }
}
