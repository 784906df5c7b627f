namespace Gloamfall.Lobby;

/// <summary>The town: where the player picks a hero and a stage, and spends what the last run brought.</summary>
public sealed class LobbyScene : Node
{
    // The town arrives as the interface first, lit and with the moon shining; then the manager hands out the rewards,
    // starts the music and makes the offer to resume, whose window dims the moon again. The manager chooses the stage
    // as it registers, so the interface and the board show it from their start.
    public LobbyScene() => this.With(
        new Camera { Background = Theme.Ground, PostProcessing = { VignetteColor = Color.Hex(0x2A0414) } },
        new TipManager(),
        new RankingDataCacheManager(),
        new LobbyUIManager(),
        new LobbyManager());
}
