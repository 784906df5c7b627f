/*
 * Gives MissionPop a button refresh with an empty body, which changes nothing.
 */
namespace Gloamfall.Lobby;

public sealed partial class MissionPop
{
    public void UpdateButtonStatus() { } // PENDING
}
