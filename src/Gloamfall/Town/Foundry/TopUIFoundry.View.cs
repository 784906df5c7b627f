/*
 * Builds the Foundry panel: banner, furnace with a tray on either side, recipe button, guide text
 * and price. ShowBatch is the way in for results, passing what was smelted to the left tray and
 * what came of it to the right one. A new tray is blank, so Clear has to run before its example
 * shows, which OnShown sees to. The three one-shot effects are picked by index and must keep the
 * order of the Materials table.
 */
namespace Gloamfall.Town;

public sealed partial class TopUIFoundry
{
    private static readonly Color Ember = Color.Hex(0xFF7A30);

    public readonly Label informationText = Kit.Body();
    public readonly Label guideDescriptionText = Kit.Caption();
    public readonly Label blankRecipeInfo = Kit.Value(LanguageMessageKey.NoConfirmedRecipes.Text());
    public readonly RecipeWindow recipeWindow = new();

    /// <summary>
    /// The lobby manager is looked up when the button is clicked, not while the panel is being
    /// built.
    /// </summary>
    public readonly BaseButton recipeButton =
        RecipeWindow.NewToggle(() => LobbyUIManager.Inst.ChangeStateRecipeFoundry());

    /// <summary>The sparks of the pour in the banner, and the fire of the furnace.</summary>
    public readonly ParticleEffect[] foundryPaticle =
    [
        new(EffectLook.Looping(Looks.Debris(Shapes.Spark, Theme.Gold, 10) with { Additive = true })),
        new(EffectLook.Looping(
            TownEffects.Breathing(Ember.WithAlpha(0.4f), 2.4f, 0.9f),
            TownEffects.Motes(Theme.Gold, 18, 0.45f, 0.15f) with { Speed = (0.35f, 0.8f), Life = (0.7f, 1.3f) })),
    ];

    /// <summary>For an ore, a fibre and a herb.</summary>
    public readonly ParticleEffect[] foundryPlayPaticle = [Roar(Theme.Orange), Roar(Color.White), Roar(Theme.Good)];

    private readonly PriceTag tag = new();
    /// <summary>
    /// These two items are only the examples that Clear shows; Show takes any item.
    /// </summary>
    private readonly Tray intake = new(DropItemName.SteelOre);
    private readonly Tray output = new(DropItemName.SteelIngot);

    public TopUIFoundry()
    {
        // Positions inside the furnace plate count from its left edge, which lies 28 in from the
        // panel's. At a width of 1000 this gives 472, and 472 + 28 is the panel's middle.
        float middle = Width / 2 - 28;
        foundryCost.Text = $"{ConstData.FoundryCost}";
        // This label sits in the window for good; UpdateRecipeSlots only switches it on while no
        // recipe is known.
        recipeWindow.Add(blankRecipeInfo.Tinted(Theme.SecondText).Centered().Filling(80, 120));
        AddBanner(LanguageLobbyKey.Foundry.Text(), informationText, Art.Get("scenes/FoundryBanner"))
            .Add(foundryPaticle[0].At(804, 222));
        this.With(
            new Plate(Theme.Inset) { ClipsChildren = true }.At(28, 296, Width - 56, 454).With(
                new Image(Art.Get("scenes/FoundryFurnace")) { Fit = ImageFit.Cover }.Filling(),
                foundryPaticle[1].At(middle, 320),
                intake.At(Anchor.Center, -360, 30),
                output.At(Anchor.Center, 360, 30),
                Arrow(-212),
                Arrow(212)).With(foundryPlayPaticle.Select(effect => effect.At(middle, 290))),
            recipeButton.At(Anchor.BottomLeft, 28, -32),
            guideDescriptionText.Centered().At(292, 768, 468, 116),
            new Plate(Theme.Tile).Sized(250, 108).At(Anchor.BottomRight, -28, -24).With(
                Kit.Caption(LanguageTradeKey.FoundryPerUnit.Text()).Centered().At(8, 6, 234, 38),
                tag.At(Anchor.BottomCenter, 0, -10)));
        UpdateInfoText();
    }

    /// <summary>
    /// The price is the label inside the tag, so text set through this property shows there.
    /// </summary>
    public Label foundryCost => tag.Label;

    public void UpdateInfoText()
    {
        informationText.Text = LanguageLobbyKey.InformationTextFoundry.Text();
        guideDescriptionText.Text = LanguageLobbyKey.GuideTextFoundry.Text();
    }

    /// <summary>
    /// It plays once and ends by itself; FoundryPaticlePlay(false) can cut it short.
    /// </summary>
    private static ParticleEffect Roar(Color color) => new(EffectLook.Once(
        Looks.Flash(color, 3.4f, 0.6f), Looks.Shockwave(color, 3, 0.6f), Looks.Burst(color, 30, 1.5f)));

    /// <summary>
    /// The offset counts from the plate's centre, so -212 and 212 put the arrows between the
    /// furnace and the trays at -360 and 360. Both point right, the way the material travels.
    /// </summary>
    private static Image Arrow(float x) =>
        Kit.Icon("icons/ChevronRight", 60).At(Anchor.Center, x, 30).Tinted(Theme.Gold);

    /// <summary>
    /// Smelt calls this after the save has changed, so the trays only report a batch and move no
    /// items.
    /// </summary>
    private void ShowBatch(DropItemName material, DropItemName product, int count)
    {
        intake.Show(material, count);
        output.Show(product, count);
    }

    /// <summary>What last went into the furnace or came out of it; the shadow of an example before that.</summary>
    private sealed class Tray : Plate
    {
        private static readonly Color Shadow = Theme.Line.WithAlpha(0.8f);

        private readonly DropItemName example;
        private readonly Image picture = Kit.Icon(sprite: null, 168);
        private readonly Label amount = Kit.Heading().Outlined(4);

        /// <summary>
        /// The picture gets no sprite here, only its place and that of the amount.
        /// </summary>
        public Tray(DropItemName example) : base(Theme.GoldRoundButton with { Face = Theme.Well })
        {
            this.example = example;
            this.Sized(204, 204).With(picture.At(Anchor.Center), amount.At(Anchor.BottomRight));
        }

        /// <summary>
        /// Greys and darkens the example and empties the amount, so it cannot be taken for a real
        /// batch.
        /// </summary>
        public void Clear() =>
            (picture.Sprite, picture.Grey, picture.Color, amount.Text) = (Art.Item(example), true, Shadow, "");

        /// <summary>
        /// Sets again all that Clear changed; without the reset of grey and colour, the item would
        /// still look like a shadow.
        /// </summary>
        public void Show(DropItemName item, int count)
        {
            (picture.Sprite, picture.Grey, picture.Color) = (Art.Item(item), false, Color.White);
            amount.Text = $"x{count}";
            // The scale starts at 0.3 on each call, so a second batch of the same item pops up
            // again. OutBack carries it a little past full size before it settles.
            picture.SetScale(0.3f);
            picture.TweenScale(1, 0.4f).Eased(Ease.OutBack);
        }
    }
}
