namespace Gloamfall.Services;

/// <summary>Changes between the three scenes.</summary>
public static class LoadSceneManager
{
    /// <summary>How the root of each scene is built.</summary>
    private static readonly Dictionary<Scene, Func<Node>> Roots = new()
    {
        [Scene.IntroScene] = () => new IntroScene(),

        [Scene.LobbyScene] = () => new LobbyScene(),

        [Scene.GameScene] = () => new GameScene(),
    };

    /// <summary>The scene takes over at the start of the next frame.</summary>
    public static void LoadScene(Scene scene)
    {
        // A count still running would otherwise complete into a scene that is gone.
        Utils.FinishCounts();
        Runtime.Current.LoadScene(scene.ToString(), Roots[scene]);
    }

    /// <summary>Loads a scene as a step of a routine.</summary>
    public static IEnumerator LoadSceneAsync(Scene scene)
    {
        LoadScene(scene);
        yield return null;
    }
}
