/*
 * Plays a battle through one loop, PlayUntil, which PlayRun and AbandonRun share. Each pass notes
 * any change of the battle's state in the diary, lets help windows go first, has Act do at most
 * one step for what is on the screen, and then lets a frame pass. Nothing is planned across
 * passes: a task of several clicks goes on because the next look finds the game one step further.
 * What must outlast a look is kept in the quit flag and in the diary, which belongs to one battle
 * object.
 */
namespace Gloamfall.Dev.Play;

// In a battle the player looks at the screen, does the one thing that is due, and looks again.
public sealed partial class TestPlayer
{
    /// <summary>A floor that takes more turns than this never ends.</summary>
    private const int MostTurnsOnFloor = 300;

    private static readonly DropItemName[] CatShopping =
    [
        DropItemName.GreaterPowerPotion, DropItemName.AvoidPotion, DropItemName.UnavoidablePotion,
    ];

    private RunDiary? diary;
    private bool wantsToQuit;

    /// <summary>Called as each of the hero's turns begins, by hand or on auto play.</summary>
    public Action? TurnBegan { get; set; }

    /// <summary>How the latest run ended, from its result screen on.</summary>
    public RunOutcome? LastOutcome { get; private set; }

    /// <summary>Whether the hand is waiting for the player to choose a card.</summary>
    public static bool IsPlayersMove =>
        IsInBattle && Hud.TakesOrders && !Battle.isAlertMsgOpend
        && Deck.cardCanvasGroup is { Alpha: 1, Interactable: true } && Deck.handCardsSlot.Scale.X == 1;

    private static GameManager Battle => GameManager.Inst;

    private static GameUIManager Hud => GameUIManager.Inst;

    private static CardManager Deck => CardManager.Inst;

    /// <summary>
    /// A different battle object gets a fresh diary, so turn counts, the revived servant and the
    /// tactics never carry over. Its clock starts at the first look at the battle.
    /// </summary>
    private RunDiary Diary => diary?.Battle == Battle ? diary : diary = new RunDiary(Battle, Clock.Time);

    /// <summary>Plays the rest of the battle, takes the bag, and goes on to the town's first frame.</summary>
    public RunOutcome PlayRun()
    {
        PlayUntil(() => false);
        return LastOutcome!;
    }

    /// <summary>Plays the battle until a condition holds, or until it is over and the town has come.</summary>
    public void PlayUntil(Func<bool> condition)
    {
        double? deadline = null;
        while (IsInBattle && !condition())
        {
            // TakeNote stands first so that it runs on every pass. The null check gives a deadline
            // to a call that starts in a state already noted. Each change of state renews it: one
            // seen at 50 seconds allows waiting until 170.
            if (TakeNote() || deadline == null)
                deadline = Clock.Time + Patience;
            if (Clock.Time > deadline)
                throw new StallException("the battle moves on");
            if (Diary.TurnsOnFloor > MostTurnsOnFloor)
                throw new StallException($"the floor ends ({string.Join(", ", Battle.GetAllUnit())})");

            if (!AttendToHelp())
                Act();
            // The step just taken may already have left the battle, and another frame would then
            // run past the town's first.
            if (IsInBattle)
                Wait();
        }
    }

    /// <summary>Gives the run up as soon as the game lets it, and goes on to the town's first frame.</summary>
    public void AbandonRun()
    {
        wantsToQuit = true;
        PlayUntil(() => false);
        wantsToQuit = false;
    }

    /// <summary>Writes up the diary. True when the battle has changed its state since the last look.</summary>
    private bool TakeNote()
    {
        if (!Diary.Update())
            return false;

        // The diary is already up to date here, so a handler of TurnBegan runs after the new turn
        // has been counted.
        if (Battle.state == CurrentGameState.AllyTurn)
            TurnBegan?.Invoke();
        else if (Battle.state is CurrentGameState.Victory or CurrentGameState.Defeat)
            LastOutcome = Diary.Outcome();
        return true;
    }

    /// <summary>
    /// The checks run from what lies on top downwards: question, auto play, open windows, then the
    /// battle's state. A state whose screen is not ready yet matches no case, and the next pass
    /// looks again.
    /// </summary>
    private void Act()
    {
        if (Question.IsMessageShowing)
        {
            TryClick(wantsToQuit ? Question.confirmButton : Question.cancelButton);
            return;
        }

        if (Battle.isAutoMode)
        {
            if (wantsToQuit || !Habits.AutoPlays)
                TryClick(Hud.autoPlayCurtainButton);
            return;
        }

        if (Hud.isInventoryVisible || Hud.hintUICanvasGroup.Interactable || Hud.settingsCanvas.BlocksRaycasts
            || TouchManager.Inst.state == Touch.SettingsState)
        {
            hands.Press(Key.Back);
            return;
        }

        switch (Battle.state)
        {
            case CurrentGameState.AllyTurn when IsPlayersMove:
                TakeTurn();
                break;
            case CurrentGameState.CardSkillSelect when Deck.IsOfferOpen && Hud.cardSkillSelectCanvas.Interactable:
                ChooseSkill();
                break;
            case CurrentGameState.FieldCleanerShop when Hud.fieldCleanerShop.Interactable:
                VisitMerchantCat();
                break;
            case CurrentGameState.Revive when Hud.battleRevive.Interactable:
                AnswerRevive();
                break;
            case CurrentGameState.Victory or CurrentGameState.Defeat when Hud.battleCompletion.Interactable:
                var result = Hud.battleCompletion;
                TryClick(result.bonusButton.IsShown ? result.bonusButton : result.battleResultConfirmButton);
                break;
        }
    }

    /// <summary>
    /// Quitting comes before anything that costs coins. Reviving comes before auto play, because
    /// Act no longer gets here once auto mode is on.
    /// </summary>
    private void TakeTurn()
    {
        if (Hud.topBattleFieldInformation.Interactable)
            CloseInformation();
        else if (wantsToQuit)
            TryClick(Hud.gameQuitButton);
        else if (ServantToRevive() is { } fallen)
            Revive(fallen);
        else if (Habits.AutoPlays && Hud.autoPlayButton.Active)
            TryClick(Hud.autoPlayButton);
        else
            MakeMove();
    }

    private void CloseInformation()
    {
        if (!TryClick(Hud.topBattleFieldInformation))
            hands.Press(Key.Back);
    }

    private ServantPortrait? ServantToRevive() =>
        Habits.RevivesServants && !Diary.HasRevivedServant && Utils.SpendableCoins >= Battle.servantReviveCost
            ? Array.Find(Hud.servantSlot.slots, slot => slot.AcceptsInput)
            : null;

    private void Revive(ServantPortrait servant)
    {
        // Set before the clicks, so the one revival of the run counts as used from the attempt on.
        Diary.HasRevivedServant = true;
        Click(servant);
        // Waits for the question and confirms it within this call. Left to the next pass, Act
        // would cancel it.
        Click(Question.confirmButton);
    }

    /// <summary>
    /// The plan is made anew on each look. Redealing comes first, since a new hand makes the plan,
    /// and any potion chosen for it, out of date.
    /// </summary>
    private void MakeMove()
    {
        var tactics = Diary.Tactics;
        var plan = tactics.Choose(Diary.TurnsOnFloor, whims, Habits.Carelessness);
        if (Habits.Redeals && Deck.redealButton.Active && !plan.IsAttack)
            TryClick(Deck.redealButton);
        else if (tactics.PotionFor(plan) is { } potion)
            Drink(potion);
        else if (plan.IsHopeless && Battle.fieldShuffleCount > 0)
            TryClick(Hud.fieldShuffleButton);
        else if (plan.Card == null)
            TryClick(Hud.turnOffButton);
        else
            PlayCard(plan.Card, plan.Cell);
    }

    private void PlayCard(Card card, Cell cell)
    {
        // A selected card is not clicked again. If the card cannot be clicked, the move is dropped
        // and the next look plans afresh.
        if (Deck.currentSelectCard.transform != card && !TryClick(card))
            return;

        Until(() => HitTest.At(Camera.WorldToScreen(PlaceOf(cell))) == null, $"nothing covers the cell {cell}");
        ClickWorld(PlaceOf(cell));

        static Vector2 PlaceOf(Cell cell) => TileManager.Inst.GetTilePosition(cell);
    }

    /// <summary>Opens the bag, selects the potion, or drinks it: whichever is next.</summary>
    private void Drink(ItemSaveData potion)
    {
        if (!Hud.potionBag.Interactable)
            TryClick(Hud.potionBagButton);
        else if (TryClick(Hud.dropItemBagSlots[Save.inventory.potionBag.IndexOf(potion)]))
            Pause(TapSeconds);
    }

    private void ChooseSkill()
    {
        // A negative index means that no offer is wanted. Otherwise it takes two looks: with 2 as
        // the best and 0 selected, the first clicks card 2, and once that is selected the next
        // clicks the select button.
        int best = SkillTaste.BestOffer();
        TryClick(Deck.allSkillOfferButton.IsShown && Battle.currentFloorNumber == 1 ? Deck.allSkillOfferButton
            : best < 0 ? Deck.skillCancelButton
            : best == Deck.currentSelectSkillCardIndex ? Deck.skillCardSelectButtonCanvasGroup
            : Deck.skillCards[best]);
    }

    private void VisitMerchantCat()
    {
        var shop = Hud.fieldCleanerShop;
        // Takes the first potion in the order of CatShopping that is on offer and not yet bought,
        // one per look. With a full bag or nothing left to want, this is null and the shop is
        // closed.
        var wanted = CatShopping.Select(name => Array.Find(shop.slots, slot => slot.Good == name))
            .FirstOrDefault(slot => slot is { bought: false } && Save.inventory.PotionBagHasRoom);
        TryClick(wanted?.adButton ?? shop.closeButton);
    }

    private void AnswerRevive()
    {
        var offer = Hud.battleRevive;
        bool pays = Habits.BuysRevives && !wantsToQuit && Utils.SpendableGems >= offer.Price;
        TryClick(pays ? offer.reviveButton : offer.closeButton);
    }

    /// <summary>What the player remembers of the run that it is playing.</summary>
    private sealed class RunDiary(GameManager battle, double began)
    {
        private CurrentGameState? state;
        private int floor;
        private int turns;
        private int firstPower;

        public GameManager Battle => battle;

        public Tactics Tactics { get; } = new();

        public int TurnsOnFloor { get; private set; }

        public bool HasRevivedServant { get; set; }

        /// <summary>True when the state has changed.</summary>
        public bool Update()
        {
            if (state == battle.state)
                return false;

            state = battle.state;
            // The reset comes before the count below, so the hero's first turn on a new floor
            // makes TurnsOnFloor 1, while turns runs on through the whole run.
            if (floor != battle.currentFloorNumber)
                (floor, TurnsOnFloor) = (battle.currentFloorNumber, 0);
            if (state != CurrentGameState.AllyTurn)
                return true;

            TurnsOnFloor++;
            if (turns++ == 0)
                firstPower = battle.currentTurnAllyUnit.Power;
            return true;
        }

        /// <summary>
        /// Floors count from 0 in the battle and from 1 in the outcome, so floor 4 is reported as
        /// 5. TakeNote calls this right after an update that saw Victory or Defeat, which is what
        /// Won relies on.
        /// </summary>
        public RunOutcome Outcome() => new(
            Won: state == CurrentGameState.Victory,
            Hero: battle.currentTurnAllyUnit.unitData.unitName,
            Stage: Store.hardMode ? Store.hardModeDayIndex : battle.currentStageNumber,
            IsTower: Store.hardMode,
            Floor: floor + 1,
            Floors: Store.stage.floorDatas.Length,
            Turns: turns,
            FirstPower: firstPower,
            Seconds: Clock.Time - began);
    }
}
