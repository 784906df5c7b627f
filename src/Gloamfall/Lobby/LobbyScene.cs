namespace Gloamfall.Lobby;

/// <summary>The town: where the player picks a hero and a stage, and spends what the last run brought.</summary>
public sealed class LobbyScene : Node
{
    // The manager starts before the interface, which shows the stage that the manager has chosen.
    public LobbyScene() => this.With(
        new Camera { Background = Theme.Ground },
        new TipManager(),
        new RankingDataCacheManager(),
        new LobbyManager(),
        new LobbyUIManager());
}
