/*
 * Holds the bar's bag slots, in an array that starts empty.
 */
namespace Gloamfall.Town;

public sealed partial class PotionBagBar : Widget
{
    public readonly InventoryBagSlot[] slots = [];
}
