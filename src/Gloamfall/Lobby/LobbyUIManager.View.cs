/*
 * Assembles the lobby's screen once, in the constructor: the world, then the town controls, the
 * windows and the overlays. Town controls and windows share one canvas, where later additions lie
 * in front, so the order of the calls is also the layering. Windows are built shut, and the
 * handlers wired here ask for a lobby state or toggle a window. The overlays have canvases of
 * their own, whose sorting orders lift them over the windows.
 */
namespace Gloamfall.Lobby;

// What the lobby's screen is made of, back to front.
public sealed partial class LobbyUIManager
{
    public readonly LobbySky sky = new();
    public readonly LobbyPortal portal = new();

    /// <summary>The board with all that stands on it.</summary>
    public readonly LobbyField gameFieldTransform;

    public readonly float desiredSpacing = 2.2f;
    public readonly ParticleEffect moonShinePaticle = new(LobbyEffects.MoonShine) { Position = LobbySky.MoonPosition };
    public readonly ParticleEffect embersPaticle = new(LobbyEffects.Embers) { Position = Screen.WorldAt(540, 1200) };
    public readonly ParticleEffect stageOpen = new(LobbyEffects.Celebration(Theme.Lilac));
    public readonly ParticleEffect openParticle = new(LobbyEffects.Celebration(Theme.Gold));

    /// <summary>The town view's own controls, which fade while a building is open.</summary>
    public readonly Widget topUICanvasGroup = new Widget().Filling();

    public readonly Widget bottomUIElement =
        new Widget().At(0, LobbyLayout.TownMenuTop, Screen.Width, Screen.Height - LobbyLayout.TownMenuTop);

    /// <summary>An invisible box around the portal, for a tutorial to frame.</summary>
    public readonly Widget portalArea = new Widget().At(410, 526, 260, 320);

    public readonly Label systemMsg = Kit.Body(LanguageLobbyKey.Responsibility.Text()).Centered().Outlined();
    public readonly SideButton settingsButton, tipsButton, newsButton;

    /// <summary>The button under the building panels. It returns to the town, then runs what the state added.</summary>
    public readonly BaseButton topUIConfirmButton;

    /// <summary>The way out beside a confirm button that does more than close.</summary>
    public readonly KitButton topUIDismissButton;

    public readonly PopWindow popTopUIBackground, popTopUI, popInventory, selectUnitButton;
    public readonly PopWindow cards, recipeFoundry, recipeLake;
    public readonly PopWindow dropItemInfo, popServant, popAccessoriesShop, popSoulShop, mission;
    public readonly PopWindow towerInfo, popUpdateInformation, popResumeGame, popStageList;

    public readonly DefeatPanel battleDefeat = new DefeatPanel().Closed();
    public readonly Widget tipWindowCanvas = new UiCanvas { SortingOrder = LobbyLayout.TipOrder }.Closed();

    /// <summary>An invisible cover over all panels; see <see cref="LockInput"/>.</summary>
    public readonly Widget buttonLock = new Widget { TakesPointer = true }.Filling().Closed();

    public readonly Curtain blackoutcurtain = new() { TakesPointer = true };

    private readonly UiCanvas canvas = new();

    public LobbyUIManager()
    {
        // Created here and not at its declaration, because a field initializer may not refer to
        // other instance members such as the portal and the hero.
        gameFieldTransform = new LobbyField(portal, fieldHero);
        settingsButton = new SideButton("icons/Settings", LanguageHubKey.HubSettings.Text(), ChangeStateSettings);
        tipsButton = new SideButton("icons/Tips", LanguageHubKey.HubTips.Text(), AllTipWindowOpen);
        newsButton = new SideButton("icons/News", LanguageHubKey.HubNews.Text(), ChangeStateUpdateInfo);
        // The label starts blank: TopUIConfirmButtonAddListener writes it when an action is added,
        // along with the style and whether the dismiss button shows.
        topUIConfirmButton = Kit.CloseButton("", ChangeStateLobbyMain);
        topUIDismissButton = Kit.IconButton("icons/Close", ChangeStateLobbyMain);
        AddWorld();
        AddTownView();

        popTopUIBackground = AddWindow(PanelBackdrop());
        popTopUI = AddWindow(UpperWindow());
        popInventory = AddWindow(StorageWindow(inventoryUI));
        selectUnitButton = AddWindow(CloseRow());
        cards = AddToggledWindow(cardPreview, ChangeStateCards);
        recipeFoundry = AddToggledWindow(topUIFoundry.recipeWindow, ChangeStateRecipeFoundry);
        recipeLake = AddToggledWindow(topUILake.recipeWindow, ChangeStateRecipeLake);

        dropItemInfo = AddPopup(LanguageHubKey.HubDrops, dropItemInfomation);
        popServant = AddPopup(LanguageHubKey.HubServants, servantPop);
        popAccessoriesShop = AddPopup(LanguageHubKey.HubAccessories, accessoriesShopPop);
        popSoulShop = AddPopup(LanguageHubKey.HubSoulShop, soulShopPop);
        mission = AddPopup(LanguageHubKey.HubMissions, missionPop);
        towerInfo = AddPopup(LanguageHubKey.HubTowerOfTheDay, towerInfoPop);
        popUpdateInformation = AddPopup(LanguageHubKey.HubNews, updateNews);
        popStageList = AddPopup(LanguageHubKey.HubStages, stageListPop);
        // Bypasses AddPopup because this panel brings its own close button, where the other
        // pop-ups get one bound to ChangeStateLobbyMain.
        popResumeGame = AddWindow(
            new PopupFrame(LanguageHubKey.HubResumeTitle.Text(), resumeGamePop, resumeGamePop.closeButton));

        // Added after the windows, so that the currency bar and the defeat panel stay in front of
        // an open one.
        canvas.With(currencyBar, townUI.townOpenTween, battleDefeat);
        AddOverlays();
    }

    public CloudParallax cloudParallax => sky.clouds;

    public ParticleEffect portalPaticle => portal.sparks;

    public LobbyFieldEnemy[] fieldEnemy => gameFieldTransform.enemies;

    /// <summary>
    /// Fills the screen from the currency bar's lower edge at 102 down to the footer at 1860, a
    /// height of 1758. It hides the town while the coins, the potion bag and the roster remain in
    /// view.
    /// </summary>
    private static Widget PanelBackdrop()
    {
        const float Top = LobbyLayout.CurrencyBarHeight;
        return Kit.Panel(Theme.Flat).At(0, Top, Screen.Width, LobbyLayout.FooterTop - Top).Tinted(Theme.Ground)
            .With(Kit.Icon("scenes/Stars", Screen.Width).At(Anchor.BottomCenter).Tinted(Color.Gray));
    }

    private static WindowFrame StorageWindow(Widget content) => new WindowFrame(content.Filling())
        .At(LobbyLayout.Left, LobbyLayout.StorageTop, LobbyLayout.WindowWidth, LobbyLayout.StorageHeight);

    private void AddWorld()
    {
        foreach (var burst in new[] { stageOpen, openParticle })
            (burst.Position, burst.SortingOrder) = (Screen.WorldAt(540, 760), DrawOrder.OverInterface);
        embersPaticle.SortingOrder = LobbyField.FrontOrder;
        this.With(sky, moonShinePaticle, gameFieldTransform, embersPaticle, stageOpen, openParticle, canvas);
    }

    private void AddTownView()
    {
        const float LeftLane = -456, RightLane = 452;
        topUICanvasGroup.With(
            new Column(2).At(Anchor.TopCenter, LeftLane, 116).With(
                settingsButton, tipsButton, newsButton, communityButton),
            new Column(10).At(Anchor.TopCenter, RightLane, 116).With(missionButton, provisionsButton),
            servantSlot.At(Anchor.TopCenter, LeftLane, 790),
            stageControls);

        const float FooterHeight = Screen.Height - LobbyLayout.FooterTop;
        // Listed back to front. The footer's panel has to precede the potion bag and the roster,
        // which lie on it: the bag spans 1868 to 1976 and the roster starts at 1984.
        canvas.With(
            bottomUIElement,
            portalArea,
            topUICanvasGroup,
            systemMsg.At(30, 1250, Screen.Width - 60, 54),
            townUI,
            Kit.Panel(Theme.Flat).At(0, LobbyLayout.FooterTop, Screen.Width, FooterHeight).Tinted(Theme.Ground),
            Kit.Rule(Screen.Width).At(Anchor.TopLeft, 0, LobbyLayout.FooterTop).Tinted(Theme.Brass.WithAlpha(0.55f)),
            dropItemBag.At(
                LobbyLayout.Left, LobbyLayout.PotionBagTop, LobbyLayout.WindowWidth, LobbyLayout.PotionBagHeight),
            bottomUIHeroSlot.At(
                LobbyLayout.Left, LobbyLayout.RosterTop, LobbyLayout.WindowWidth, LobbyLayout.RosterHeight));
    }

    /// <summary>
    /// Stacks the building panels in one frame, each of them hidden. Opening popTopUI alone
    /// therefore shows an empty frame; the wanted panel has to be made visible too.
    /// </summary>
    private WindowFrame UpperWindow()
    {
        BuildingPanel[] panels =
        [
            topUIUnitStatus, topUIForge, topUIFoundry, topUITemple, topUITomb, topUIItemShop, topUISpecialShop,
            topUISettings, topUILake, topUITavern, topUIRanking,
        ];
        return new WindowFrame(panels.Select(panel => panel.Hidden()))
            .At(LobbyLayout.Left, LobbyLayout.UpperWindowTop, LobbyLayout.WindowWidth, LobbyLayout.UpperWindowHeight);
    }

    /// <summary>
    /// Fits between the storage, which ends at 1032 + 706 = 1738, and the footer at 1860: the row
    /// runs from 1746 to 1852, leaving 8 pixels on either side.
    /// </summary>
    private Widget CloseRow() => new Widget().At(0, LobbyLayout.CloseRowTop, Screen.Width, 106)
        .With(topUIConfirmButton.At(Anchor.Center), topUIDismissButton.At(Anchor.CenterRight, -24));

    /// <summary>
    /// Layers what must lie over the main canvas. The button lock is lowest, the tips are 4 orders
    /// above it and the curtain 20. The tutorial's canvas, 2 above the lock, is therefore not
    /// covered by it.
    /// </summary>
    private void AddOverlays()
    {
        battleDefeat.closeButton.Clicked = BattleDefeatClose;
        // The curtain is created taking the pointer and is the topmost layer, so its input is
        // switched off here; otherwise it would catch the presses meant for the lobby.
        IsLeaving = false;
        this.With(
            new UiCanvas { SortingOrder = LobbyLayout.LockOrder }.With(buttonLock),
            tipWindowCanvas.With(tipWindow),
            messages,
            new UiCanvas { SortingOrder = LobbyLayout.CurtainOrder }.With(blackoutcurtain));
    }

    /// <summary>
    /// Shuts the window as soon as it is on the canvas, so it starts closed and outside
    /// currentOpenPop. The order of these calls decides which window covers another.
    /// </summary>
    private PopWindow AddWindow(Widget widget)
    {
        var window = new PopWindow(canvas.Add(widget));
        window.Shut();
        return window;
    }

    /// <summary>
    /// The corner button calls the same toggle that opens the window, so closing it also flips its
    /// open flag. It takes the storage's rectangle and covers it.
    /// </summary>
    private PopWindow AddToggledWindow(Widget content, Action toggle) => AddWindow(
        StorageWindow(content).With(Kit.IconButton("icons/Close", toggle, 68).At(Anchor.TopRight, -14, 14)));

    /// <summary>
    /// ChangeStateLobbyMain ignores presses until isPopOpenTweenEnd is set, so the close button has
    /// no effect while the pop-up is still opening.
    /// </summary>
    private PopWindow AddPopup(LanguageHubKey title, PopupPanel content) => AddWindow(
        new PopupFrame(title.Text(), content, Kit.CloseButton(LanguageCommonKey.Close.Text(), ChangeStateLobbyMain)));
}
