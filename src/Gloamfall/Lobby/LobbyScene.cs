namespace Gloamfall.Lobby;

/// <summary>The town: where the player picks a hero and a stage, and spends what the last run brought.</summary>
public sealed class LobbyScene : Node
{
    // The manager starts before the interface, which shows the stage that the manager has chosen.
    public LobbyScene() => this.With(
        new Camera { Background = Theme.Ground, PostProcessing = { VignetteColor = Color.Hex(0x2A0414) } },
        new TipManager(),
        new RankingDataCacheManager(),
        new LobbyManager(),
        new LobbyUIManager());
}
