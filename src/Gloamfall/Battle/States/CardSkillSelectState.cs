/*
 * Wraps up a cleared floor and lets the deck grow before the next one. On entry, FieldClear raises
 * the floor number and strips what belonged to the old floor: night, shields, potion stats, drops
 * and effect tiles. Start then shows the offer and waits for Game.cardSkillSelected, which auto
 * mode brings about through ChooseAutomatically. From there the run goes on to the shop or
 * straight to BattleRepeatState.
 */
namespace Gloamfall.Battle;

/// <summary>Closes the cleared floor's books and offers new skills for the deck.</summary>
public sealed class CardSkillSelectState(GameManager game) : GameState(game, CurrentGameState.CardSkillSelect)
{
    /// <summary>
    /// Read after FieldClear has raised the number, so it counts cleared floors: were the constant
    /// 5, clearing floor number 4 would open the shop.
    /// </summary>
    private bool IsShopDue =>
        Game.currentFloorNumber % ConstData.FieldCleanerShopOpenFloor == 0 && !Store.hardMode && !Game.isAutoMode;

    public override void OnStateEnter() => FieldClear();

    public override IEnumerator Start()
    {
        Game.currentTurnAllyUnit.TurnOnResetElement();
        CardSetup.SaveCurrentCardState();
        CardSetup.SetSkillSelectAllCards();
        UnitManager.Inst.ResetFieldEffectPositions();
        SkillCardSetup.PrepareNewCardSetForDisplay();
        Utils.OnCnavasGroup(Hud.cardSkillSelectCanvas);
        CardManager.Inst.SetAllSkillSelectedCardsButton();

        if (Game.isAutoMode)
            yield return ChooseAutomatically();
        // FloorExitState.LeaveFloor lowers this flag beforehand; a leftover true would skip the
        // offer.
        yield return Wait.Until(() => Game.cardSkillSelected);

        Game.ChangeState(IsShopDue ? new FieldCleanerShopState(Game) : new BattleRepeatState(Game));
    }

    public override void OnStateExit()
    {
        Utils.OffCnavasGroup(Hud.cardSkillSelectCanvas);
        Hud.autoPlayCurtainButton.Interactable = true;
    }

    private void FieldClear()
    {
        Hud.topSelectHeroInformation.SetHeroInformation();
        // The comparison sees the old number, so only floor 0 counts for the mission, while the
        // increment happens in either mode.
        if (Game.currentFloorNumber++ == 0 && Store.hardMode)
            Store.saveData.gameSaveData.CompleteMission(MissionDayType.TrialTowerFloorClear4);
        Hud.CurrentFloorCount();

        EndNight();
        UnitManager.ShieldOffToAllyUnits();
        UnitManager.ResetStatsWithPotion();
        Board.ResetDropItem();
        TileManager.ResetEffectTileList(Board.queenTilePos, PoolObject.QueenTile);
        TileManager.ResetEffectTileList(Board.shieldTilePos, PoolObject.ShieldZoneTile);
        TileManager.ResetEffectTileList(Board.crossAllTilePos, PoolObject.CrossAllTile);
        TileManager.ResetEffectTileList(Board.shieldZoneTilePos, PoolObject.ShieldZone);
    }

    private void EndNight()
    {
        CardManager.Inst.WhiteNightSkillBack();
        Game.isGloamfall = Game.isWhiteNight = false;
        Game.ActivateFearDown();
        Game.SetFearCountAndMoonPath();
        Hud.SetVignette(0);
        Utils.ResetCameraPosition();
        Game.moonShine.Stop();
        Hud.SetStaticTopSystemMsgFadeOut();
    }

    private IEnumerator ChooseAutomatically()
    {
        Hud.autoPlayCurtainButton.Interactable = false;
        // Looks at the flag in each frame, so that a choice made during the pause is not followed
        // by an automatic one.
        for (double due = Clock.Time + Utils.Seconds2.Duration; Clock.Time < due;)
        {
            if (Game.cardSkillSelected)
                yield break;
            yield return null;
        }

        // The number has already been raised: 1 means that the first floor, number 0, has just
        // been cleared.
        if (Game.currentFloorNumber == 1)
            CardManager.Inst.ConfirmAllSkillOffer();
        else
            AutoPlay.AutoSkillCardSelect();
    }
}
