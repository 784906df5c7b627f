namespace Gloamfall.Battle;

// The screens and windows over the HUD, and the order of it all.
public sealed partial class GameUIManager
{
    public readonly BattleCompletion battleCompletion = new BattleCompletion().Closed();
    public readonly BattleRevive battleRevive = new BattleRevive().Closed();
    public readonly FieldCleanerShop fieldCleanerShop = new FieldCleanerShop().Closed();

    public readonly InventoryUI inventoryUI = new();
    public readonly Label inventoryTitleText = Kit.Value(LanguageGameMessageKey.VillageStorageUnavailableInBattle.Text());
    public readonly Widget inventoryUICanvasGroup = new Widget().Filling().Closed();
    public readonly Widget hintUICanvasGroup = new Widget().Filling().Closed();
    public readonly Widget settingsCanvas = new Widget().Filling().Closed();

    /// <summary>Shown while a pop-up is open; a press that then reaches the board closes the bag.</summary>
    public readonly Widget closeSettingPopBg = new Widget().Filling().Hidden();

    public readonly TutorialManager tutorial = new();
    public readonly TipWindow tipWindow = new();
    public readonly Widget tipWindowCanvas = new Widget().Filling().Closed();

    /// <summary>Stops every press between the steps of a tutorial.</summary>
    public readonly Widget buttonLock = new Widget { TakesPointer = true }.Filling().Hidden();

    public readonly MessageWidgets messages = new();
    public readonly Curtain blackoutcurtain = new();
    public readonly ParticleEffect stageClear = new(HudEffects.StageClear) { SortingOrder = DrawOrder.OverInterface };
    public readonly ParticleEffect openParticle = new(HudEffects.ShopOpen) { SortingOrder = DrawOrder.OverInterface };

    /// <summary>Covers the largest board, for a tutorial to point at.</summary>
    private readonly Widget boardArea = new Widget().At(116, 640, 848, 848);

    public Widget battleCompletionCanvas => battleCompletion;

    public Widget battleReviveCanvas => battleRevive;

    public Widget fieldCleanerShopCanvas => fieldCleanerShop;

    public Widget cardSkillSelectCanvas => cardManager.offerScreen;

    public Label skillCardSelectedInformationText => cardManager.offerText;

    public TopCardSelectHeropInformation topSelectHeroInformation => cardManager.offerHero;

    public TopCardSelectHeropInformation battleResultInformation => battleCompletion.heroInformation;

    public InventoryBagSlot[] fieldCleanerShopBagSlots => fieldCleanerShop.bagSlots;

    public InventoryStorageSlot[] dropItemStorageSlots => inventoryUI.storageSlots;

    public Tooltip tooltip => messages.tooltip;

    public InformationMsg informationMsg => messages.informationMsg;

    public AlertMsg alertMsg => messages.alertMsg;

    /// <summary>What the steps of the battle's tutorials point at.</summary>
    public Widget[] tutorialButtonTransforms =>
    [
        cardManager.handArea, boardArea, turnOffButton, gloamfallTime, potionBagButton, moonLayout, fieldDamagePill,
    ];

    /// <summary>Fills a full-screen group with a window, which a press beside it or on its button closes.</summary>
    private static Widget PopUp(Widget group, Widget content, Label? title, Action close)
    {
        var backdrop = new KitButton(Theme.Flat, close) { AnswersPointer = false };
        var window = new Column { Padding = new Vector2(0, title == null ? 0 : 44) }.With(Kit.Panel().Filling(), content);
        var stack = new Column(28).At(Anchor.Center).With(window, Kit.CloseButton(LanguageCommonKey.Close.Text(), close));
        if (title != null)
            content.Add(Kit.Plaque(title, 860).At(Anchor.TopCenter, 0, -84));
        return group.With(backdrop.Filling().Tinted(Theme.Ground.WithAlpha(0.72f)), stack);
    }

    private void Build()
    {
        Add(cardManager);
        Add(new UiCanvas().With(
            closeSettingPopBg,
            boardArea,
            TopBar(),
            Gauges(),
            TopButtons(),
            MessageLines(),
            Notes(),
            Orders(),
            AutoPlayStop(),
            topBattleFieldInformation,
            PopUp(inventoryUICanvasGroup, inventoryUI, inventoryTitleText, InventoryClose),
            PopUp(hintUICanvasGroup, new HintPage(), Kit.Title(LanguageHudKey.HintTitle.Text()).OfSize(42), HintClose),
            PopUp(settingsCanvas, new TopUISettings(), null, () => TouchManager.Inst.ChangeStateNone()),
            cardSkillSelectCanvas,
            fieldCleanerShop,
            bottomUIPotionInformation,
            battleRevive,
            battleCompletion));
        Add(new UiCanvas { SortingOrder = DrawOrder.Messages - 1 }.With(buttonLock, tutorial, tipWindowCanvas.With(tipWindow)));
        Add(new UiCanvas { SortingOrder = DrawOrder.Messages + 20 }.With(blackoutcurtain));
        this.With(messages, stageClear, openParticle);
    }
}
