/*
 * Gives the special shop a SetScrollToLeft that changes nothing when called.
 */
namespace Gloamfall.Town;

public sealed partial class TopUISpecialShop : BuildingPanel
{
    public void SetScrollToLeft() { } // PENDING
}
