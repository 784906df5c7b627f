/*
 * Holds two methods of the roster bar with empty bodies.
 */
namespace Gloamfall.Lobby;

public sealed partial class BottomUIHeroSlot : Widget
{
    public void HeroParticlePlay(int index) { } // PENDING

    public void BottomHeroSlotPowerChange(int index) { } // PENDING
}
