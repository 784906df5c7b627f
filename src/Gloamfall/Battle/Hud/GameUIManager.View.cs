/*
 * Builds the upper HUD: the bar of counters, the buttons, the gauges and the message lines. Build
 * calls TopBar, Gauges, TopButtons and MessageLines once each from the constructor; they join the
 * widgets held in fields into trees and set the clicks. The update methods of this class later
 * write through the label properties, which reach into the counters, so the trees need no
 * rebuilding. The gauges and the second row of buttons are also handed to
 * topBattleFieldInformation through its fadeOutTransforms.
 */
using static Gloamfall.Battle.HudLayout;

namespace Gloamfall.Battle;

// The HUD from the top of the screen down to the board.
public sealed partial class GameUIManager
{
    private const float MessageCentreY = 410;

    public readonly Label floorCount = Kit.Heading().OfSize(38).Tinted(Theme.Gold);
    public readonly Label catBagCount = Kit.Value().OfSize(31).Tinted(Theme.Gold).Centered();
    public readonly Label systemMsg = Kit.Title().OfSize(44).Outlined(5).Centered();
    public readonly Label staticSystemMsg = Kit.Heading().Outlined(5).Centered();

    /// <summary>The buttons at the top, which work only in the heroes' turn.</summary>
    public readonly Widget topUICanvas = new Widget().Filling();

    public readonly KitButton settingsButton = Kit.IconButton("icons/Settings");
    public readonly KitButton gameQuitButton = Kit.IconButton("icons/Exit");
    public readonly KitButton hintButton = Kit.IconButton("icons/Book");
    public readonly KitButton tipsButton = Kit.IconButton("icons/Tips");
    public readonly KitButton storageButton = Kit.IconButton("icons/Chest");
    public readonly KitButton fieldCleanerButton = new();

    /// <summary>Holds the icons of the night counter.</summary>
    public readonly Row gloamfallTime = new(10) { Padding = new Vector2(12, 0) };

    /// <summary>
    /// The spacing must match the row of empty moons in Gauges. Three icons fill the track of 282
    /// exactly: 25 + 3 × 52 + 2 × 38 + 25.
    /// </summary>
    public readonly Row moonLayout = new(38) { Padding = new Vector2(25, 0) };

    /// <summary>
    /// All start hidden over the empty moons, and SetMoon turns on the first moonCount of them:
    /// with a count of 2, icons 0 and 1 show and the rest stay as they are.
    /// </summary>
    public readonly Image[] moonIcons =
        [.. Enumerable.Range(0, GameManager.MoonSlots).Select(_ => Kit.Icon("icons/FullMoon", 52).Hidden())];

    public readonly Image fieldCleanerUnitImage = new(Art.Get("scenes/ThiefCat"));
    public readonly DamageLog damageLog = new();
    public readonly StatusWindow statusWindow = new();
    public readonly ServantSlot servantSlot = new();
    public readonly TopBattleFieldInformation topBattleFieldInformation = new();

    /// <summary>
    /// The three counters must end before the floor plaque at 592. With the margin and two gaps of
    /// 12 they reach 24 + 208 + 12 + 172 + 12 + 146 = 574.
    /// </summary>
    private readonly Counter coinCounter = new(Art.Get("icons/Coin"), 208, 58, Theme.Pill);
    private readonly Counter gemCounter = new(Art.Get("icons/Gem"), 172, 58, Theme.Pill);
    private readonly Counter fishCounter = new(Art.Get("icons/Fish"), 146, 58, Theme.Pill);
    private readonly Counter fieldDamagePill = Pill("icons/Flame", Theme.Orange, 160);
    private readonly Counter fearDamagePill = Pill("icons/Skull", Color.Hex(0xFF5A6A), 160);
    private readonly Counter focusPill = Pill("icons/Eye", Theme.Lilac, 160);
    private readonly Counter scrollPill = Pill("icons/Scroll", Color.White, 160);

    public Label fishCount => fishCounter.Label;

    /// <summary>The number of shuffle scrolls owned.</summary>
    public Label fieldShuffleCount => scrollPill.Label;

    public Label fieldDamage => fieldDamagePill.Label;

    public Label gloamfallDamage => fearDamagePill.Label;

    public Label monsterFocusRate => focusPill.Label;

    /// <summary>
    /// Looked up from the pill on each read, so it is of use only once Gauges has put the pill in
    /// its place. The null-forgiving mark checks nothing at run time.
    /// </summary>
    public Button fieldDamageTooltipButton => fieldDamagePill.Closest<Button>()!;

    public Button gloamfallDamageTooltipButton => fearDamagePill.Closest<Button>()!;

    /// <summary>Where a captured moon flies to.</summary>
    public Node moonEndPosTranform => moonLayout;

    /// <summary>Where items fly to, by <see cref="DropTarget"/> value.</summary>
    public Node[] dropItemEndPos =>
    [
        coinCounter.Icon, gemCounter.Icon, potionBagButton, storageButton, storageButton, fishCounter.Icon,
        scrollPill.Icon,
    ];

    /// <summary>A pill with a mark for each place of a row, and the row over them.</summary>
    private static Plate Track(Row row, Row marks, float width)
    {
        // Only the padding is copied. For each mark to lie under its icon, the caller must also
        // give both rows the same spacing and items of the same width.
        marks.Padding = row.Padding;
        return new Plate(Theme.Pill).Sized(width, 60).With(marks.Sized(width, 60), row.Sized(width, 60));
    }

    private Widget TopBar()
    {
        // Joins the labels to the lists that UpdateCollectedCoins and UpdateCollectedGems write
        // to, which must happen before OnStart shows the first amounts. The fish label has no list
        // and is written directly.
        coin.Add(coinCounter.Label.OfSize(TextSize.Value));
        gem.Add(gemCounter.Label.OfSize(TextSize.Value));
        fishCount.OfSize(TextSize.Value);
        return new Plate(Theme.Flat).Tinted(Theme.Ground).At(0, 0, Screen.Width, 108).With(
            new Row(12).At(Anchor.CenterLeft, Margin).With(coinCounter, gemCounter, fishCounter),
            Kit.Plaque(floorCount, 256, 68).At(Anchor.CenterLeft, 592),
            Kit.Rule(Screen.Width, 3).Tinted(Theme.Brass.WithAlpha(0.7f)).At(Anchor.BottomCenter));
    }

    private Widget TopButtons()
    {
        settingsButton.Clicked = SettingsOpen;
        hintButton.Clicked = ToggleHintVisibility;
        tipsButton.Clicked = AllTipWindowOpen;
        storageButton.Clicked = ToggleInventoryVisibility;

        var first = new Row(16).At(Anchor.TopRight, -Margin, 11).With(settingsButton, gameQuitButton);
        var second = new Row(16).At(Anchor.TopRight, -Margin, 124).With(hintButton, tipsButton, storageButton);
        // Only this row joins the gauges in the fade list; the row with settings and quit is left
        // out.
        topBattleFieldInformation.fadeOutTransforms.Add(second);
        return topUICanvas.With(first, second);
    }

    /// <summary>The dangers of the floor, the night, and who stands with the hero.</summary>
    private Widget Gauges()
    {
        // One dot for each night up to ActivateFear, in cells of 44. Nine cells fill the track of
        // 500 exactly: 12 + 9 × 44 + 8 × 10 + 12.
        var nights = new Row(10).With(Enumerable.Range(0, ConstData.ActivateFear).Select(_ =>
            new Widget().Sized(44, 44).With(Kit.Icon(Shapes.Disc, 12).At(Anchor.Center).Tinted(Theme.Line))));
        var moons = new Row(38).With(moonIcons.Select(_ => Kit.Icon("icons/EmptyMoon", 52).Tinted(Theme.Edge)));
        fieldCleanerButton.Clicked = FieldCleanerButtonClick;

        // The tooltip texts go in as functions, so they are not looked up here while the tree is
        // built.
        var gauges = new Widget().Filling().With(
            new Row(12).At(Anchor.TopLeft, Margin, 136).With(
                fieldDamagePill.Explained(() => LanguageCommonKey.FieldDamageInfo.Text()),
                fearDamagePill.Explained(() => LanguageCommonKey.GloamfallDamageInfo.Text()),
                focusPill.Explained(() => LanguageHudKey.MonsterFocusInfo.Text()),
                scrollPill.Explained(() => LanguageHudKey.ShuffleScrollInfo.Text())),
            Track(gloamfallTime, nights, 500).Explained(() => LanguageHudKey.NightCounterInfo.Text())
                .At(Anchor.TopLeft, Margin, 224),
            Track(moonLayout.With(moonIcons), moons, 282).Explained(() => LanguageHudKey.MoonSlotsInfo.Text())
                .At(Anchor.TopRight, -Margin, 224),
            damageLog.At(530, 224, 240, 60),
            servantSlot.At(Anchor.TopLeft, Margin, 517),
            statusWindow.At(330, 536, 490, 60),
            fieldCleanerButton.At(830, GaugesBottom - 120, 236, 120).With(
                new Plate(Theme.Pill).At(0, 42, 190, 56).With(catBagCount.At(10, 0, 124, 56)),
                fieldCleanerUnitImage.At(116, 0, 120, 120)));
        topBattleFieldInformation.fadeOutTransforms.Add(gauges);
        return gauges;
    }

    private Widget MessageLines()
    {
        ResetSystemMsgState(MessageHeight);
        // The empty holder lies MessageHeight too low and the label as much above it, so the label
        // starts centred on MessageCentreY. Were MessageHeight 100, the holder would be at 510 and
        // the label at 510 - 100 = 410.
        return new Widget().Filling().With(
            staticSystemMsg.OfSize(38).At(50, 468, 980, 56),
            new Widget().At(Anchor.TopCenter, 0, MessageCentreY + MessageHeight)
                .With(systemMsg.Sized(1000, 70).At(Anchor.Center, 0, -MessageHeight)));
    }
}
