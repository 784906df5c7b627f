/*
 * Gives the soul shop an UpdateSoulAmount that changes nothing when called.
 */
namespace Gloamfall.Town;

public sealed partial class SoulShopPop : PopupPanel
{
    public void UpdateSoulAmount() { } // PENDING
}
