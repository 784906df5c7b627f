namespace Gloamfall.Battle;

/// <summary>One kind of item from the thieving cat's bag, on the result screen.</summary>
public sealed class FieldCleaneritemSlot : ItemCell
{
    public const float Side = 132;

    private static readonly PlateStyle Filled = Theme.Tile with { Corner = 12, Edge = Color.Hex(0x8C74E8) };

    public FieldCleaneritemSlot() : base(Side) => (Style, Active) = (Filled, false);

    /// <summary>Shows how many of an item the player receives; one that finds no room is blacked out.</summary>
    public void Offer(DropItemName item, int received)
    {
        Active = true;
        Show(item, received > 0 ? $"{received}" : "x");
        Icon.Color = received > 0 ? Color.White : Color.Black;
        Clicked = () => GameUIManager.Inst.tooltip.TooltipView(Utils.ItemRow(item).translationItemName, this);
    }
}
