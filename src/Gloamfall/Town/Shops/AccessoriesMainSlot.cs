/*
 * Shows one accessory's picture in a lit ring, beside its name, description and three stat chips.
 * Show overwrites the whole view from the item's data, so nothing of the previous accessory
 * remains.
 */
namespace Gloamfall.Town;

/// <summary>The accessory that the player is looking at, with its words and its numbers.</summary>
public sealed class AccessoriesMainSlot : Plate
{
    public readonly Image itemImage = Kit.Icon(sprite: null, 230);
    public readonly Label itemName = Kit.Heading();
    public readonly Label itemInfo = Kit.Body().Tinted(Theme.SecondText).Aligned(Align.Start, Align.Start);
    /// <summary>
    /// Placed at x 185, the middle of the showcase: its left edge at 20 plus half of 330.
    /// </summary>
    public readonly ParticleEffect particle = new(EffectLook.Looping(TownEffects.Motes(Theme.Gold, 10, 0.6f, 0.5f)));

    private readonly StatChip power = new(StatLook.Power, 196);
    private readonly StatChip avoid = new(StatLook.Avoid, 196);
    private readonly StatChip crit = new(StatLook.Crit, 196);

    public AccessoriesMainSlot() : base(Theme.Inset) => this.With(
        new Showcase(330, Color.Hex(0xD04C94)).At(Anchor.CenterLeft, 20).With(itemImage.At(Anchor.Center)),
        particle.At(185, 200),
        itemName.At(376, 24, 610, 70),
        itemInfo.At(376, 100, 610, 156),
        new Row(10).At(Anchor.BottomLeft, 376, -26).With(power, avoid, crit));

    public void Show(ItemData accessory)
    {
        itemImage.Sprite = accessory.dropItemSlotSprites;
        itemName.Text = accessory.translationItemName;
        itemInfo.Text = accessory.description;
        // Without attributes the chips keep their titles and their values are emptied.
        StatLook.Write(accessory.itemSaveData.equipmentAttribute, power.Value, avoid.Value, crit.Value);
    }
}
