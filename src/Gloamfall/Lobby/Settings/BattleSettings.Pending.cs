/*
 * Gives the battle settings widget the button that closes it.
 */
namespace Gloamfall.Lobby;

public sealed partial class BattleSettings : Widget
{
    public readonly TextButton closeButton = Kit.CloseButton("");
}
