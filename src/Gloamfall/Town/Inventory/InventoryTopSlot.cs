/*
 * Keeps the widgets of the detail view together in one object, which InventoryUI lays out in its
 * constructor and changes later. It places nothing itself and does not know which item is shown.
 */
namespace Gloamfall.Town;

/// <summary>The widgets that show one item in detail.</summary>
public sealed class InventoryTopSlot
{
    public readonly Image itemImage = new();
    public readonly Image xImage = Kit.Icon("icons/Close", 64).Tinted(Theme.Line.WithAlpha(0.5f));
    public readonly Image equipmentTypeIcon = Kit.Icon(sprite: null, 46);

    public readonly Label itemNameAndDiscription =
        Kit.Text("", TextSize.Value, FontWeight.Medium, Theme.SecondText).Aligned(Align.Start, Align.Start);

    public readonly Label power = Kit.Value();
    public readonly Label avoid = Kit.Value();
    public readonly Label crit = Kit.Value();
    public readonly KitButton lockButton = new();
}
