/*
 * Builds the Temple panel: the altar with its equipment and rune slots, the chance display, the
 * two buttons for all heroes and the enchant button. The constructor connects each control to its
 * handler in the class, and those handlers later change the public widgets kept here. The effects
 * of an attempt are laid over the altar by fixed coordinates, apart from the showcase they seem to
 * belong to.
 */
namespace Gloamfall.Town;

public sealed partial class TopUITemple
{
    /// <summary>
    /// Worked out from the layout below: x is 28 + 16 + 340 / 2 = 214, and y lies about the middle
    /// of the inset, 296 + 426 / 2 = 509. It has to follow if the inset or the showcase moves.
    /// </summary>
    private static readonly Vector2 AltarCentre = new(214, 508);

    /// <summary>
    /// The slots and buttons are created in the constructor, because a field initialiser can't
    /// refer to the instance methods they are given.
    /// </summary>
    public readonly OfferingSlot equipmentSlot;
    public readonly OfferingSlot runeSlot;
    public readonly ServiceButton enchantButton;
    public readonly BaseButton allEquipmentEquipButton;
    public readonly BaseButton allEquipmentUnequipButton;
    public readonly NewMark allEquipmentEquipButtonNewMark = new();
    public readonly NewMark allEquipmentUnequipButtonNewMark = new();

    public readonly Label informationText = Kit.Body(LanguageLobbyKey.InformationTextTemple.Text());

    public readonly Label titleEnchant = Kit.Caption(LanguageCommonKey.EnhancementRate.Text()).Centered();
    public readonly Label enchantRate = Kit.Text("0%", 96, FontWeight.Heavy, Theme.Edge).Centered();
    public readonly Label enchantTarget = Kit.Value().Centered();

    public readonly ParticleEffect templeParticle = new(TempleLooks.Halo);
    public readonly ParticleEffect enchantParticle = new(TempleLooks.Gathering);
    public readonly ParticleEffect successParticle = new(TempleLooks.Blessing);
    public readonly ParticleEffect failureParticle = new(TempleLooks.Shattering);

    public TopUITemple()
    {
        equipmentSlot = new("icons/SlotSwordAndMace", 240, TempleLooks.Moonlight, EquipmentMoveInventorySlot);
        runeSlot = new("icons/Diamond", 156, Theme.Violet, RuneMoveInventorySlot);
        enchantButton = new ServiceButton(LanguageCommonKey.Enhance.Text(), EnchantEquipment);
        allEquipmentEquipButton =
            Kit.SmallButton(LanguageLobbyKey.AllEquipmentSetButton.Text(), SetAllEquipmentEquipButton);
        allEquipmentUnequipButton =
            Kit.SmallButton(LanguageItemKey.ItemUnequipAll.Text(), SetAllEquipmentUnequipButton);

        // The candles stand 154 to either side of the moonbeam's x of 776.
        AddBanner(LanguageLobbyKey.Temple.Text(), informationText, Art.Get("scenes/TempleBanner")).With(
            TempleLooks.Moonbeam().At(776, 140),
            TempleLooks.Candle().At(622, 196),
            TempleLooks.Candle().At(930, 196));
        this.With(
            Kit.Inset().At(28, 296, 996, 426).With(
                new Showcase(340, TempleLooks.Moonlight).At(Anchor.CenterLeft, 16).With(
                    equipmentSlot.At(Anchor.Center), templeParticle),
                enchantTarget.At(372, 24, 600, 60),
                Kit.Divider(560).At(Anchor.TopLeft, 392, 88),
                Kit.Icon("icons/Plus", 36).At(Anchor.CenterLeft, 370, 26).Tinted(Theme.Brass),
                runeSlot.At(Anchor.CenterLeft, 426, 26),
                Kit.Icon("icons/ChevronRight", 40).At(Anchor.CenterLeft, 602, 26).Tinted(Theme.Brass),
                titleEnchant.At(660, 152, 312, 40),
                enchantRate.At(660, 186, 312, 124),
                Kit.Caption(LanguageLobbyKey.TempleInfo.Text()).Centered().At(372, 334, 600, 80)),
            allEquipmentEquipButton.At(28, 768, 300, 84).With(allEquipmentEquipButtonNewMark),
            allEquipmentUnequipButton.At(348, 768, 300, 84).With(allEquipmentUnequipButtonNewMark),
            enchantButton.At(Anchor.TopRight, -28, 756));
        // These three are added to the panel itself, so they take panel coordinates and not those
        // of the showcase.
        this.With(new[] { enchantParticle, successParticle, failureParticle }
            .Select(effect => effect.At(AltarCentre.X, AltarCentre.Y)));
    }

    public NewMark enchantButtonNewMark => enchantButton.newMark;

    /// <summary>
    /// The arms are tried from the top, so 0 gets its own colour before the range below 30 is
    /// tested. A chance of 29 gives Power, 30 and 99 give Gold, and 100 gives Good.
    /// </summary>
    private static Color ColorOfChance(int chance) => chance switch
    {
        0 => Theme.Edge,
        < 30 => Theme.Power,
        < 100 => Theme.Gold,
        _ => Theme.Good,
    };
}
