/*
 * Builds the widgets of the Forge panel and lays them out. The constructor first makes the hero
 * tabs, the kind tabs and the craft button, whose clicks lead to JobSlotClick, KindSlotClick and
 * CraftEquipment, and then places everything under the banner. Name, picture, stats, cost and
 * material slots get their content later, when a kind is picked.
 */
namespace Gloamfall.Town;

public sealed partial class TopUIForge
{
    private const int Kinds = 3;
    /// <summary>
    /// Slots are paired in order with the units of a recipe, so a recipe of five units fills the
    /// row and units after the fifth get no slot.
    /// </summary>
    private const int MaterialSlots = 5;

    public readonly ForgeTab[] jobSlot;
    public readonly EquipmentKindSlot[] equipmentKindSlots;

    public readonly CraftingMaterialSlot[] craftingMaterialSlots =
        [.. Enumerable.Range(0, MaterialSlots).Select(_ => new CraftingMaterialSlot())];

    public readonly Label informationText = Kit.Body();

    public readonly Label equipmentName = Kit.Heading();
    public readonly Image equipmentImage = new();
    public readonly StatChip power = new(StatLook.Power);
    public readonly StatChip avoid = new(StatLook.Avoid);
    public readonly StatChip crit = new(StatLook.Crit);
    public readonly PriceTag cost = new();
    public readonly ServiceButton craftingButton;
    public readonly ParticleEffect equipmentParticle = new(ForgeLooks.Glitter);
    /// <summary>
    /// This has to be a look that plays once, because Craft waits until it is no longer playing.
    /// </summary>
    public readonly ParticleEffect craftingParticle = new(ForgeLooks.Hammering);

    public TopUIForge()
    {
        // The tabs are made here and not at their field, since a field initializer cannot use the
        // instance methods they call. A tab's index is also the hero's place in the save.
        jobSlot = [.. Enumerable.Range(0, HeroClasses).Select(index => new ForgeTab(() => JobSlotClick(index)))];
        equipmentKindSlots = [.. Enumerable.Range(0, Kinds).Select(KindTab)];
        craftingButton = new ServiceButton(LanguageCommonKey.Crafting.Text(), CraftEquipment);

        AddBanner(LanguageLobbyKey.Forge.Text(), informationText, Art.Get("scenes/ForgeBanner"))
            .With(ForgeLooks.Hearth().At(878, 200), ForgeLooks.HotBlade().At(664, 132));
        this.With(
            new Row(10).At(Anchor.TopLeft, 28, 296).With(jobSlot),
            Kit.Rule(2, 92).At(Anchor.TopLeft, 590, 311),
            new Row(12).At(Anchor.TopRight, -28, 296).With(equipmentKindSlots),
            Kit.Inset().At(28, 438, 996, 284).With(
                new Showcase(252, Theme.Violet).At(Anchor.CenterLeft, 34).With(
                    equipmentParticle, equipmentImage.Filling(8, 8)),
                equipmentName.At(328, 18, 644, 62),
                new Row(14).At(Anchor.TopLeft, 328, 92).With(power, avoid, crit),
                new Row(20).At(Anchor.TopLeft, 330, 212).With(Kit.Caption(LanguageItemKey.ItemCost.Text()), cost)),
            new Row(10).At(Anchor.TopLeft, 28, 748).With(craftingMaterialSlots),
            craftingButton.At(Anchor.TopRight, -28, 756),
            craftingParticle.At(188, 580));
        UpdateInfoText();
    }

    public NewMark newMark => craftingButton.newMark;

    public void UpdateInfoText() => informationText.Text = LanguageLobbyKey.InformationTextForge.Text();

    /// <summary>
    /// The tab's place in the row is its kind, so of 0, 1 and 2 only the last wears the crown, and
    /// the same number goes to KindSlotClick.
    /// </summary>
    private EquipmentKindSlot KindTab(int kind) => new(crowned: kind == BossKind, () => KindSlotClick(kind));
}
