/*
 * Holds a method of the field hero with an empty body.
 */
namespace Gloamfall.Lobby;

public sealed partial class LobbyFieldHero : Node
{
    public void SetUnitImformation() { } // PENDING
}
