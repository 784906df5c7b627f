/*
 * Builds the Tomb panel's controls and plays the motion of an item being eaten. The constructor
 * lays out the banner, the maw with its particles, the drop rate with its gauge, the rewards, and
 * last the hint cover with the terms. The terms hold one row per rarity, with amounts computed by
 * the function that also sets the payout. Swallow reuses the one morsel image for each gift, so it
 * has to reset that image before it animates it.
 */
namespace Gloamfall.Town;

public sealed partial class TopUITomb
{
    private static readonly Color Ghost = Color.Hex(0x58E090);

    /// <summary>
    /// Indexed by the numeric value of Rarity in FrostRow, so the order here must follow that enum,
    /// and a rarity beyond the fourth would need a name here first.
    /// </summary>
    private static readonly LanguageTradeKey[] RarityNames =
    [
        LanguageTradeKey.TombCommon, LanguageTradeKey.TombRare, LanguageTradeKey.TombLegendary,
        LanguageTradeKey.TombMythic,
    ];

    public readonly Label informationText = Kit.Body();
    public readonly Label guideDescriptionText = Kit.Caption();
    public readonly Label titleDropRate = Kit.Value(LanguageCommonKey.ItemDropRate.Text()).Tinted(Theme.SecondText);
    public readonly Label dropRate = Kit.Title().OfSize(104).Tinted(Theme.Good);
    /// <summary>
    /// Set in the constructor, since a field initializer cannot refer to the instance method
    /// HintOn.
    /// </summary>
    public readonly KitButton hintButton;

    /// <summary>Covers the panel with the Tomb's terms, until it is tapped.</summary>
    public readonly KitButton hintCanvasGroup;

    /// <summary>
    /// Loops until it is switched off, whereas the bite effect below plays once per start.
    /// </summary>
    public readonly ParticleEffect tombPaticle = new(EffectLook.Looping(
        TownEffects.Breathing(Ghost.WithAlpha(0.2f), 2.2f, 2.4f),
        TownEffects.Motes(Ghost, 14, 0.8f, 0.5f) with { Sprite = Shapes.Glow, Size = (0.1f, 0.26f) }));

    public readonly ParticleEffect tombBitePaticle = new(EffectLook.Once(
        Looks.Flash(Ghost, 2.6f), Looks.Shockwave(Ghost, 2.4f), Looks.Debris(Shapes.Diamond, Theme.Text, 16)));

    private readonly ProgressBar gauge = new(500, 44);
    private readonly Image maw = Kit.Icon("scenes/TombMaw", 300);
    /// <summary>
    /// Has no sprite until Swallow gives it the gift's.
    /// </summary>
    private readonly Image morsel = Kit.Icon(sprite: null, 150);

    public TopUITomb()
    {
        gauge.Bar.Color = Ghost;
        hintButton = Kit.IconButton("icons/Question", HintOn, 76);
        // A tap on the cover itself runs HintOff, which is how the terms are dismissed; it starts
        // out closed.
        hintCanvasGroup = new KitButton(Theme.Flat, HintOff) { AnswersPointer = false }.Tinted(Theme.Well).Closed();
        AddBanner(LanguageLobbyKey.Tomb.Text(), informationText, Art.Get("scenes/TombBanner")).Add(
            TownEffects.Ambience(TownEffects.Motes(Ghost, 9, 1.2f, 0.2f)).At(790, 220));
        // Both effects sit at x 226, the showcase's left offset of 26 plus half of its 400, so
        // they stay on the maw only if they move along with it. The cover begins below the banner
        // and takes the remaining height, which leaves the banner in view.
        this.With(
            Kit.Inset().At(28, 296, Width - 56, 454).With(
                new Showcase(400, Ghost.WithAlpha(0.55f)).At(Anchor.CenterLeft, 26).With(
                    maw.At(Anchor.Center, 0, -8), morsel.At(Anchor.Center)),
                tombPaticle.At(226, 270),
                tombBitePaticle.At(226, 270),
                titleDropRate.At(464, 32, 420, 56),
                dropRate.At(460, 82, 500, 136),
                gauge.At(Anchor.TopLeft, 464, 226),
                new Row(12).At(Anchor.TopLeft, 464, 300).With(
                    Reward("icons/Coin", LanguageTradeKey.TombAnyGift, $"+{ConstData.TombCoin}"),
                    Reward("icons/SoulFrost", LanguageTradeKey.TombEquipment, LanguageTradeKey.TombByRarity.Text())),
                hintButton.At(Anchor.TopRight, -18, 18)),
            guideDescriptionText.OfSize(TextSize.Body).Centered().At(48, 768, Width - 96, 116),
            hintCanvasGroup.At(0, BannerHeight, Width, Height - BannerHeight).With(Terms()));
        UpdateInfoText();
    }

    /// <summary>
    /// Holds the texts that can be set again after construction; the other captions are read once,
    /// while the panel is built.
    /// </summary>
    public void UpdateInfoText()
    {
        informationText.Text = LanguageLobbyKey.InformationTextTomb.Text();
        guideDescriptionText.Text = LanguageLobbyKey.GuideTextTomb.Text();
    }

    private static Plate Reward(string art, LanguageTradeKey cause, string amount) =>
        new Plate(Theme.Tile).Sized(244, 122).With(
            Kit.Icon(art, 64).At(Anchor.CenterLeft, 12),
            Kit.Caption(cause.Text()).At(84, 14, 152, 42),
            Kit.Value(amount).OfSize(TextSize.Body).Tinted(Theme.Gold).At(84, 56, 152, 50));

    /// <summary>
    /// Walks the values of Rarity, so a new rarity gets a row without a change here.
    /// </summary>
    private static Column Terms() => new Column(10).At(Anchor.Center)
        .With(Kit.Body(LanguageTradeKey.TombTerms.Text()).Centered().Sized(940, 190))
        .With(Enum.GetValues<Rarity>().Select(FrostRow));

    private static Plate FrostRow(Rarity rarity)
    {
        var name = RarityNames[(int)rarity];
        // The growth per level is the step from level 0 to level 1. If level 0 paid 10 and level 1
        // paid 12, the row would show 10 and a growth of 2, which describes higher levels only
        // while the amount grows evenly.
        string perLevel = string.Format(LanguageTradeKey.TombPerLevel.Text(), Frost(1) - Frost(0));
        return new Plate(Theme.Tile).Sized(860, 84).With(
            Kit.Value($"{Utils.ReturnRarityColor(rarity)}{name.Text()}</color>").At(30, 0, 260, 84),
            Kit.Icon("icons/SoulFrost", 54).At(Anchor.CenterLeft, 300),
            Kit.Value($"{Frost(0)}").At(364, 0, 130, 84),
            Kit.Caption(perLevel).Aligned(Align.End).At(500, 0, 330, 84));

        // Makes throwaway items that carry a rarity and an enchant level and nothing else, so the
        // amount may depend on no other field of either.
        int Frost(int level) => Utils.GetSoulFrostAmount(
            new ItemData { rarity = rarity }, new ItemSaveData { equipmentAttribute = new() { enchantLevel = level } });
    }

    private void Swallow(ItemSaveData gift)
    {
        // A gift can arrive while the last one is still shrinking; its tweens would go on
        // overwriting the position and scale set next.
        morsel.KillTweens();
        (morsel.Sprite, morsel.Y, morsel.Scale) = (gift.Row.dropItemSlotSprites, 130, Vector2.One);
        // The move and the shrinking last the same 0.4 seconds, so the morsel vanishes just as it
        // arrives.
        morsel.TweenY(50, 0.4f);
        morsel.TweenScale(0, 0.4f).Eased(Ease.InBack);
        // Starts wide and flat, then springs slightly past its normal scale and settles there.
        maw.Scale = new Vector2(1.15f, 0.85f);
        maw.TweenScale(1, 0.5f).Eased(Ease.OutBack);
    }
}
