namespace Gloamfall.Battle;

// The player's orders: who may give one, ending the turn, auto play, the redeal and the field shuffle.
public sealed partial class GameUIManager
{
    private const float CounterPitch = 100;

    /// <summary>The end-turn or auto-play button has been pressed; cleared when the next heroes' turn begins.</summary>
    public bool isTurnOffButtonInProgress;

    /// <summary>Auto play was switched on in this turn.</summary>
    public bool autoPlayButtonClick;

    public bool isShuffle;

    /// <summary>A floor's opening hand may be dealt anew, once. Unlimited, it would be a choice of any card.</summary>
    private bool mayRedeal = true;

    private bool isActing;
    private int holds;

    /// <summary>Whether something that the player ordered is still under way, or the turn is over.</summary>
    public bool IsBusy => isActing || holds > 0 || isShuffle || isTurnOffButtonInProgress || Game.turnOff;

    /// <summary>Whether the player may pick a card, drink a potion, shuffle or end the turn now.</summary>
    public bool TakesOrders => Game is { state: CurrentGameState.AllyTurn, isAutoMode: false } && !IsBusy;

    /// <summary>A hero's move or attack has begun; no other order is taken until <see cref="EndAction"/>.</summary>
    public void BeginAction() => (isActing, mayRedeal) = (true, false);

    public void EndAction() => isActing = false;

    /// <summary>Keeps further orders out until the returned action is called, once.</summary>
    public Action Hold()
    {
        holds++;
        return () => holds--;
    }

    /// <summary>Slides the counter to the number of actions left.</summary>
    public void ChangeActiveCountText(Action? onComplete = null) =>
        actionCountText.TweenX(-CounterPitch * Game.currentTurnAllyUnitActionCount, 0.5f).Eased(Ease.InBack)
            .OnComplete(() =>
            {
                if (Game.currentTurnAllyUnitActionCount > 0)
                    return;

                PotionBagClose();
                HintClose();
            })
            .OnComplete(onComplete);

    public void TurnOffActionCounReset()
    {
        cardManager.usedCardIndex = cardManager.currentSelectSkillCardIndex = -1;
        Game.currentTurnAllyUnitActionCount = 0;
        ChangeActiveCountText();
    }

    /// <summary>Ends the turn, trading the hand for a new one.</summary>
    public void TurnOff()
    {
        if (TakesOrders)
            EndTurn(CardSetup.TurnOffAndSetupNewTurn);
    }

    /// <summary>Switches auto play on, which begins the turn anew.</summary>
    public void AutoTurnPlay()
    {
        if (!TakesOrders && !isTurnOffButtonInProgress)
            return;

        SetAutoPlay(true);
        if (!isTurnOffButtonInProgress)
            EndTurn(CardSetup.TurnOffAutoPlay);
    }

    public void StopAutoPlay()
    {
        if (Game.isAutoMode)
            SetAutoPlay(false);
    }

    /// <summary>A stage must be won by hand once; the tower can always be left to auto play.</summary>
    public void UpdateAutoPlayButton() =>
        autoPlayButton.Active = Store.hardMode || Game.currentStageNumber != Progress.highestStageAchieved;

    /// <summary>Readies the counter and the hand for a new floor.</summary>
    public void FloorTurnOff()
    {
        mayRedeal = true;
        TurnOffActionCounReset();
        CardSetup.LoadSavedCardState();
    }

    /// <summary>Scatters the enemies, for a scroll if the player has one.</summary>
    public void AdFieldShuffleButton()
    {
        if (Game.fieldShuffleCount <= 0 || !TakesOrders)
            return;

        isShuffle = true;
        topBattleFieldInformation.HideInformation();
        LobbyUIManager.alertConfirm = true;
        Action shuffle = Progress.fieldShuffle > 0 ? ScrollShuffle : FieldShuffle;
        Utils.StartManagedCoroutine(Utils.WhenConfirmed(shuffle), this);
    }

    /// <summary>Spends one of the battle's free shuffles.</summary>
    public void FieldShuffle()
    {
        Utils.FieldEnemyShuffle();
        Game.fieldShuffleCount--;
        UpdateFishAndFieldShuffleCount();
    }

    private void ScrollShuffle()
    {
        Progress.fieldShuffle--;
        Utils.FieldEnemyShuffle();
        BackendSaveDataHandler.SaveData(Store.saveData);
        UpdateFishAndFieldShuffleCount();
    }

    private void Redeal()
    {
        if (!mayRedeal || !TakesOrders)
            return;

        // A selected card goes back into the deck, and with it any second action that it gave.
        mayRedeal = false;
        Game.currentTurnAllyUnitActionCount = 1;
        cardManager.CardShuffle();
    }

    private void EndTurn(Action<Action?> renewHand)
    {
        mayRedeal = false;
        isTurnOffButtonInProgress = true;
        bottomUIPotionInformation.UpdateInformationUICanvas(false);
        topBattleFieldInformation.HideInformation();
        SetOffCnavasGroup();
        TurnOffActionCounReset();
        renewHand(() => Battlefield.Turn.PlayerTurnOff(null));
    }

    private void SetAutoPlay(bool on)
    {
        Utils.InformationMsg(on ? LanguageMessageKey.AutoPlayOn : LanguageMessageKey.AutoPlayOff);
        autoPlayCurtainButton.Active = Game.isAutoMode = autoPlayButtonClick = on;
        autoPlayButton.Active = !on;
    }

    private void UpdateOrderControls()
    {
        orderControls.Interactable = servantSlot.Interactable = TakesOrders;
        shuffleControl.Alpha = Game.fieldShuffleCount > 0 ? 1 : 0.4f;
        cardManager.ShowRedeal(mayRedeal && !Game.isAutoMode);
    }
}
