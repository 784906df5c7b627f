/*
 * Builds the Lake's pool, buttons and recipe list, and draws the state that the combining methods
 * leave behind. The slots hold no items themselves: UpdateCombineSlots copies the Placed list into
 * them, so it has to run after each change of that list. The recipe rows are made in OnStart, and
 * while their list is open OnUpdate compares them with the storage. Make calls Surface to show a
 * result.
 */
namespace Gloamfall.Town;

public sealed partial class TopUILake
{
    private const float PoolHeight = 454;

    private static readonly int[] Quantities = [1, 10, 100];
    private static readonly Color Water = Color.Hex(0x4AC0F0);
    /// <summary>
    /// One slot is made for each place, so the length has to equal SlotCount; with fewer places, a
    /// laid item would have no slot to show it.
    /// </summary>
    private static readonly Vector2[] SlotPlaces = [new(-300, 20), new(0, 70), new(300, 20)];

    public readonly Label informationText = Kit.Body();
    public readonly Label guideDescriptionText = Kit.Caption();
    public readonly OfferingSlot[] combineSlots;
    public readonly ServiceButton combineButton;
    public readonly BaseButton recipeButton = RecipeWindow.NewToggle(() => LobbyUIManager.Inst.ChangeStateRecipeLake());
    public readonly RecipeWindow recipeWindow = new();

    public readonly ParticleEffect lakeParticle = new(EffectLook.Looping(
        Ripples(3.6f) with { Count = 3, Life = 4.5f },
        TownEffects.Motes(Water, 16, 2.2f, 0.6f)));

    private readonly ParticleEffect splash = new(EffectLook.Once(
        Looks.Flash(Water, 3),
        Ripples(4.6f) with { Count = 3, Life = 0.9f, Stagger = 0.4f },
        Looks.Debris(Shapes.Disc, Theme.Avoid, 26) with { Speed = (2, 4.2f), Life = (0.6f, 0.9f) }));

    private readonly Image surfaced = Kit.Icon(sprite: null, 190);
    private RecipeSlot[] _recipeSlots = [];

    public TopUILake()
    {
        combineSlots = [.. SlotPlaces.Select(NewSlot)];
        combineButton = new ServiceButton(LanguageCommonKey.Combine.Text(), CombineItems);
        AddBanner(LanguageLobbyKey.Lake.Text(), informationText, Art.Get("scenes/LakeBanner")).Add(
            TownEffects.Ambience(TownEffects.Motes(Theme.Good, 9, 1.2f, 0.25f)).At(780, 200));
        // The pool starts 28 to the right of the panel's edge, so Width / 2 - 28 inside it is the
        // panel's centre line.
        this.With(
            new Plate(Theme.Inset) { ClipsChildren = true }.At(28, 296, Width - 56, PoolHeight).With(
                new Image(Art.Get("scenes/LakePool")) { Fit = ImageFit.Cover }.Filling(),
                lakeParticle.At(Width / 2 - 28, 300)).With(combineSlots).With(
                splash.At(Width / 2 - 28, 300),
                surfaced.At(Anchor.Center)),
            recipeButton.At(Anchor.BottomLeft, 28, -32),
            guideDescriptionText.Centered().At(292, 768, 412, 116),
            combineButton.At(Anchor.BottomRight, -28, -24));
        UpdateInfoText();
    }

    public NewMark newMark => combineButton.newMark;

    public IReadOnlyList<RecipeSlot> RecipeSlots => _recipeSlots;

    public void UpdateInfoText()
    {
        informationText.Text = LanguageLobbyKey.InformationTextLake.Text();
        guideDescriptionText.Text = LanguageLobbyKey.GuideTextLake.Text();
    }

    public void LakePaticlePlay(bool play) => lakeParticle.SetPlaying(play);

    /// <summary>
    /// Slots follow positions in the list, so items move up when one is taken out: of three,
    /// removing index 0 leaves slots 0 and 1 filled and slot 2 empty.
    /// </summary>
    public void UpdateCombineSlots()
    {
        foreach (var (index, slot) in combineSlots.Index())
            slot.Show(Placed.ElementAtOrDefault(index));
        UpdateCombineButton();
    }

    /// <summary>
    /// Asks only for a full set, not for a valid recipe; CombineItems finds that out and returns
    /// the items to the storage if nothing matches.
    /// </summary>
    public void UpdateCombineButton() => combineButton.SetEnabled(Placed.Count == SlotCount);

    // The storage can change under the open list in many ways, and greying its buttons is cheap.
    protected override void OnUpdate()
    {
        if (!LobbyUIManager.Inst.isRecipeLakePopOpen)
            return;

        // Zip pairs by position, which holds because SetRecipeSlots makes the rows in catalogue
        // order.
        foreach (var (row, recipe) in _recipeSlots.Zip(Catalog.recipes))
        {
            // The scarcest material decides: 7 units at 2 each and 5 at 3 each give 3 and 1, so
            // one batch. All quantities dim together, since x10 still makes that one.
            bool lacking = BatchesInStorage(recipe) == 0;
            Array.ForEach(row.buttons, button => button.Dimmed = lacking);
        }
    }

    private static Emitter Ripples(float width) =>
        Looks.Shockwave(Water.WithAlpha(0.45f), width) with { Stretch = new Vector2(1, 0.3f) };

    /// <summary>
    /// A tap on an empty slot does nothing, because RemoveItemFromLake ignores an index beyond the
    /// list.
    /// </summary>
    private OfferingSlot NewSlot(Vector2 place, int index) =>
        new OfferingSlot("icons/Plus", 204, Water, () => RemoveItemFromLake(index)).At(Anchor.Center, place.X, place.Y);

    private void SetRecipeSlots()
    {
        _recipeSlots = [.. Catalog.recipes.Select(NewRow)];
        recipeWindow.recipeContent.With(_recipeSlots);
    }

    /// <summary>
    /// The index must be the recipe's place in the catalogue, as AutoCombineRecipe looks it up
    /// there again.
    /// </summary>
    private RecipeSlot NewRow(LakeRecipe recipe, int index) => new(
        Utils.ItemRow(recipe.result),
        string.Join(" / ", recipe.materials.Select(part => $"{part.itemName.Text()} ({part.requiredAmount})")),
        [.. Quantities.Select(count => Kit.SmallButton($"x{count}", () => AutoCombineRecipe(index, count)))]);

    /// <summary>Lets what was made leap out of the water.</summary>
    private void Surface(DropItemName result)
    {
        splash.Play();
        // Tweens of an earlier result would otherwise go on moving and fading the new one.
        surfaced.KillTweens();
        (surfaced.Sprite, surfaced.Y, surfaced.Alpha) = (Art.Item(result), 70, 1);
        surfaced.TweenY(-120, 0.5f).Eased(Ease.OutBack);
        // The rise ends at 0.5 s, the fade starts at 1.2 s and the picture is gone at 1.6 s.
        surfaced.TweenAlpha(0, 0.4f).Delayed(1.2f);
    }
}
