using static Gloamfall.Battle.HudLayout;

namespace Gloamfall.Battle;

// The screens and windows over the HUD, and the order of it all.
public sealed partial class GameUIManager
{
    /// <summary>Takes toasts off the gauges and into the moon's lane.</summary>
    private const float ToastDrop = 160;

    public readonly BattleCompletion battleCompletion = new BattleCompletion().Closed();
    public readonly BattleRevive battleRevive = new BattleRevive().Closed();
    public readonly FieldCleanerShop fieldCleanerShop = new FieldCleanerShop().Closed();

    public readonly InventoryUI inventoryUI = new();

    public readonly Label inventoryTitleText =
        Kit.Value(LanguageGameMessageKey.VillageStorageUnavailableInBattle.Text());

    public readonly Widget inventoryUICanvasGroup = new Widget().Filling().Closed();
    public readonly Widget hintUICanvasGroup = new Widget().Filling().Closed();
    public readonly BattleSettings settings = new();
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

    /// <summary>Covers where the boards lie, between the gauges and the notes, for a tutorial to point at.</summary>
    private readonly Widget boardArea =
        new Widget().At(Margin, GaugesBottom, Screen.Width - 2 * Margin, BottomTop - GaugesBottom);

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

    /// <summary>On the result screen the coins stand where the toasts were.</summary>
    public void LiftToastsOverReward() => informationMsg.Y = 0;

    /// <summary>Fills a full-screen group with a window, which a press beside it closes.</summary>
    private static Widget PopUp(Widget group, Widget window, Action close) => group.With(
        new KitButton(Theme.Flat, close) { AnswersPointer = false }.Filling().Tinted(Theme.Ground.WithAlpha(0.72f)),
        window.At(Anchor.Center));

    /// <summary>A pop-up whose content gets a frame, a title and a close button.</summary>
    private static Widget TitledPopUp(Widget group, Widget content, Label title, Action close)
    {
        var frame = Kit.Panel().Sized(content.Extent.X, content.Extent.Y + 60).With(
            content.At(Anchor.BottomCenter, 0, -16),
            Kit.Plaque(title, 800).At(Anchor.TopCenter, 0, -38));
        return PopUp(group, new Column(28).With(frame, Kit.CloseButton(LanguageCommonKey.Close.Text(), close)), close);
    }

    private static void CloseSettings() => TouchManager.Inst.ChangeStateNone();

    private void Build()
    {
        var hintTitle = Kit.Title(LanguageHudKey.HintTitle.Text()).OfSize(TextSize.Heading);
        settings.closeButton.Clicked = CloseSettings;
        informationMsg.Y = ToastDrop;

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
            cardSkillSelectCanvas,
            fieldCleanerShop,
            bottomUIPotionInformation,
            TitledPopUp(inventoryUICanvasGroup, inventoryUI, inventoryTitleText, InventoryClose),
            TitledPopUp(hintUICanvasGroup, new HintPage(), hintTitle, HintClose),
            PopUp(settingsCanvas, settings, CloseSettings),
            battleRevive,
            battleCompletion));
        Add(new UiCanvas { SortingOrder = DrawOrder.Messages - 1 }
            .With(buttonLock, tutorial, tipWindowCanvas.With(tipWindow)));
        Add(new UiCanvas { SortingOrder = DrawOrder.Messages + 20 }.With(blackoutcurtain));
        this.With(messages, stageClear, openParticle);
    }
}
