namespace Gloamfall.Town;

/// <summary>The town's strip of the potions that the next run takes along.</summary>
public sealed class PotionBagBar : Widget
{
    public readonly InventoryBagSlot[] slots =
        [.. Enumerable.Range(0, ConstData.PotionBagMaxSlotCount).Select(_ => new InventoryBagSlot())];

    public PotionBagBar()
    {
        Size = new Vector2(1052, 108);
        this.With(
            Kit.Icon("icons/PotionBag", 80).At(Anchor.CenterLeft, 10),
            Kit.Caption(LanguageItemKey.ItemPotionBag.Text()).At(98, 0, 120, 108),
            new Row(44).At(Anchor.CenterRight, -24).With(slots));
    }
}
