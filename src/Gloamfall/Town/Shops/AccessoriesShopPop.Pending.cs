/*
 * Carries the popup's purchase flag and its calls for opening and particles.
 */
namespace Gloamfall.Town;

public sealed partial class AccessoriesShopPop : PopupPanel
{
    public bool hasPurchaseOccurred;

    public void PaticleOnOff(bool play) { } // PENDING

    public void SetAccessoriesShopOpen() { } // PENDING
}
