/*
 * Gives the ranking panel the height of a tall lobby window.
 */
namespace Gloamfall.Lobby;

public sealed partial class TopUIRanking : BuildingPanel
{
    public TopUIRanking() => Height = LobbyLayout.TallWindowHeight; // PENDING
}
