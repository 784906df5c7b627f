namespace Gloamfall.Lobby;

// The stack of open windows, and the handlers that ask for a state.
public sealed partial class LobbyUIManager
{
    /// <summary>The windows opened since all were last closed, in the order of opening.</summary>
    public readonly List<PopWindow> currentOpenPop = [];

    /// <summary>The current state's windows have finished opening. Only then is there a way back to the town.</summary>
    public bool isPopOpenTweenEnd;

    public bool isCardPopOpen;
    public bool isRecipeFoundryPopOpen;
    public bool isRecipeLakePopOpen;

    private static CurrentLobbyState State => LobbyManager.Inst.state;

    public static void ChangeStateMissionEventState() =>
        Visit(CurrentLobbyState.MissionEventState, lobby => new MissionEventState(lobby));

    public static void ChangeStateStageList() =>
        Visit(CurrentLobbyState.StageListState, lobby => new StageListState(lobby));

    /// <summary>Opens a set of windows, unless one is open.</summary>
    public void AddLobbyCurrentPop(PopWindow[] set)
    {
        if (isPopOpenTweenEnd)
            return;

        FadeSystemMsg(0);
        currentOpenPop.AddRange(set);
        Utils.OpenPopList(currentOpenPop, () => isPopOpenTweenEnd = true);
    }

    /// <summary>Opens one more window.</summary>
    public void AddLobbyCurrentPop(PopWindow window)
    {
        FadeSystemMsg(0);

        // A window that is still closing has to leave the stack before it goes on again.
        window.Shut();
        currentOpenPop.Add(window);
        Utils.OpenLastPop(currentOpenPop, () => isPopOpenTweenEnd = true);
    }

    public void CloseAllPops() => CloseAllPops(null);

    public void CloseAllPops(Action? onComplete)
    {
        Utils.ClosePopList(currentOpenPop);
        isPopOpenTweenEnd = false;
        cloudParallax.StartTurnBasedMovement();
        onComplete?.Invoke();
    }

    public void CloseLastPops(Action? onComplete = null) =>
        Utils.CloseLastPop(currentOpenPop, cloudParallax.StartTurnBasedMovement + onComplete);

    /// <summary>Adds an action to the button under the building panels, which runs after the return to town.</summary>
    public void TopUIConfirmButtonAddListener(Action action, bool close)
    {
        topUIConfirmButton.Clicked += action;
        topUIConfirmButton.Text = (close ? LanguageCommonKey.Close : LanguageCommonKey.SelectHero).Text();
        topUIConfirmButton.Style = close ? Theme.Plaque : Theme.PrimaryButton;
        topUIDismissButton.Active = !close;
    }

    public void TopUIConfirmButtonRemoveListener(Action action) => topUIConfirmButton.Clicked -= action;

    public void ChangeStateLobbyMain()
    {
        if (isPopOpenTweenEnd)
            Visit(CurrentLobbyState.LobbyMainState, lobby => new LobbyMainState(lobby));
    }

    public void ChangeStateItemShop() => Visit(CurrentLobbyState.ItemShopState, lobby => new ItemShopState(lobby));

    public void ChangeStateFoundry() =>
        Visit(CurrentLobbyState.FoundryState, lobby => new FoundryState(lobby), TipWindowTypeLobby.FoundryClick);

    public void ChangeStateForge() =>
        Visit(CurrentLobbyState.ForgeState, lobby => new ForgeState(lobby), TipWindowTypeLobby.ForgeClick);

    public void ChangeStateTemple() =>
        Visit(CurrentLobbyState.TempleState, lobby => new TempleState(lobby), TipWindowTypeLobby.TempleClick);

    public void ChangeStateLake() =>
        Visit(CurrentLobbyState.LakeState, lobby => new LakeState(lobby), TipWindowTypeLobby.LakeClick);

    public void ChangeStateTavern() =>
        Visit(CurrentLobbyState.TavernState, lobby => new TavernState(lobby), TipWindowTypeLobby.TavernClick);

    public void ChangeStateTomb() =>
        Visit(CurrentLobbyState.TombState, lobby => new TombState(lobby), TipWindowTypeLobby.TombClick);

    public void ChangeStateSpecialShop() => Visit(
        CurrentLobbyState.SpecialShopState, lobby => new SpecialShopState(lobby), TipWindowTypeLobby.SpecialShopClick);

    public void ChangeStateServant() => Visit(CurrentLobbyState.ServantState, lobby => new ServantState(lobby));

    public void ChangeStateSoulShop() => Visit(CurrentLobbyState.SoulShopState, lobby => new SoulShopState(lobby));

    public void ChangeStateAccessoriesShop() =>
        Visit(CurrentLobbyState.AccessoriesShopState, lobby => new AccessoriesShopState(lobby));

    public void ChangeStateTowerInfo() => Visit(CurrentLobbyState.TowerInfoState, lobby => new TowerInfoState(lobby));

    public void ChangeStateUpdateInfo() =>
        Visit(CurrentLobbyState.UpdateInformation, lobby => new UpdateInformationState(lobby));

    public void ChangeStateSettings() => Visit(CurrentLobbyState.SettingsState, lobby => new SettingsState(lobby));

    public void ChangeStateRanking() => Visit(CurrentLobbyState.RankingState, lobby => new RankingState(lobby));

    public void ChangeStateDropItemInfo() =>
        Visit(CurrentLobbyState.DropItmeInfoState, lobby => new DropItmeInfoState(lobby));

    /// <summary>Bound to no control: its state opens no window, and so has no way back to the town view.</summary>
    public void HintView() => Visit(CurrentLobbyState.HintState, lobby => new HintState(lobby));

    public void ChangeStateCards()
    {
        if (!isCardPopOpen)
            CardDataSetup();
        Toggle(cards, ref isCardPopOpen);
        if (isCardPopOpen)
            cardPreview.ResetCards();
    }

    public void ChangeStateRecipeFoundry() => Toggle(recipeFoundry, ref isRecipeFoundryPopOpen);

    public void ChangeStateRecipeLake() => Toggle(recipeLake, ref isRecipeLakePopOpen);

    // Constructing a state already writes its value, so the test has to come first.
    private static void Visit(
        CurrentLobbyState state, Func<LobbyManager, LobbyState> create, TipWindowTypeLobby? tips = null)
    {
        if (State == state)
            return;

        if (tips is { } kind)
            Inst.ShowFirstVisitTips(kind);
        LobbyManager.Inst.ChangeState(create(LobbyManager.Inst));
    }

    private void Toggle(PopWindow window, ref bool isOpen)
    {
        if (isOpen)
            CloseLastPops();
        else
            AddLobbyCurrentPop(window);
        isOpen = !isOpen;
    }
}
