/*
 * Leads from a cleared floor to the opening of the next. FieldCleanerShopState, when it is due,
 * holds the run until the player confirms, then hands over to BattleRepeatState, which rebuilds
 * the board and places both sides. EventState adds the guests that are due and passes on to
 * WhiteNightState. The shop raises Game.checkInCatShop, and BattleRepeatState reads and lowers it.
 */
namespace Gloamfall.Battle;

/// <summary>The merchant cat's visit.</summary>
public sealed class FieldCleanerShopState(GameManager game) : GameState(game, CurrentGameState.FieldCleanerShop)
{
    public override IEnumerator Start()
    {
        Game.checkInCatShop = true;
        Hud.fieldCleanerShop.ResetFieldCleanerShop();
        SoundUtility.PlaySfx(SfxName.ItemGet);
        Hud.openParticle.Play();
        Hud.fieldCleanerShop.UpdateFieldCleanerShop();
        Utils.OnCnavasGroup(Hud.fieldCleanerShopCanvas);

        yield return Wait.Until(() => Game.fieldCleanerShopConfirmed);
        Game.ChangeState(new BattleRepeatState(Game));
    }

    public override void OnStateExit()
    {
        Hud.bottomUIPotionInformation.UpdateInformationUICanvas(false);
        Utils.SetDropItemPotionBagSlots(Hud.dropItemBagSlots);
    }
}

/// <summary>Builds the next floor, and uploads the save as it leaves.</summary>
public sealed class BattleRepeatState(GameManager game) : GameState(game, CurrentGameState.BattleRepeat)
{
    public override IEnumerator Start()
    {
        // In hard mode the rate is not reset here, so it carries over from the floor before.
        if (!Store.hardMode)
            Game.fearDamageIncreaseRate = 1;
        ResetHud();
        Game.MoonCenterMove();
        UnitManager.PositionUnitsScreenOutsideForAWhile(Game.GetAllUnit());

        // Each step starts only when the one before has called back: the field first, then the
        // allies on it, then the enemies.
        yield return Wait.For(Board.BattleFieldInitialization);
        yield return Wait.For(Board.AllyPosReset);
        yield return Wait.For(Board.EnemyUnitInitialization);

        LastFloorMsg();
        Game.ChangeState(new EventState(Game));
    }

    /// <summary>
    /// The top bar, locked by ResetHud while the floor is being built, opens again only here.
    /// </summary>
    public override void OnStateExit()
    {
        Hud.UpdateCatBagCount();
        BackendSaveDataHandler.SaveData(Store.saveData);
        Hud.topUICanvas.Interactable = true;
    }

    private void ResetHud()
    {
        Hud.FloorTurnOff();
        Hud.UpdateMonsterFocusRate();
        // Must come before the flag is lowered below, or the potion slots would not be refreshed
        // after a shop visit.
        if (Game.checkInCatShop)
            Utils.SetDropItemPotionBagSlots(Hud.dropItemBagSlots);
        Game.checkInCatShop = false;
        Hud.topUICanvas.Interactable = false;
        Hud.guideIndex = 0;
    }

    private void LastFloorMsg()
    {
        if (!Game.isAutoMode && TileManager.IsLastFloor)
            Utils.InformationMsg(LanguageMessageKey.LastFloorNoWhiteNight);
    }
}

/// <summary>The stage's guest heroes join once their floor is reached, unless the player owns one of them.</summary>
public sealed class EventState(GameManager game) : GameState(game, CurrentGameState.Event)
{
    public override IEnumerator Start()
    {
        var guests = Store.stage.eventUnits;
        // Owning a single guest keeps all of them away. A stage without guests passes this test
        // too, but the loop then has nothing to do.
        if (guests.All(guest => Store.saveData.GetUnitSaveData(guest.eventUnitName) == null))
        {
            foreach (var guest in guests.Where(IsDue))
            {
                yield return Spawn(EventSpawnType.Event, guest.eventUnitName);
                Hud.SetStaticTopSystemMsg(guest.eventMsg);
            }
        }

        Game.ChangeState(new WhiteNightState(Game));
    }

    /// <summary>
    /// Floor numbers start at 0, so a guest with spawnFloor 3 is due from number 2. Later floors
    /// qualify as well, which lets a resumed run catch up, and the second test keeps a guest
    /// already present from coming twice.
    /// </summary>
    private bool IsDue(StageEventUnit guest) => Game.currentFloorNumber + 1 >= guest.spawnFloor
        && !Game.allyUnits.Exists(ally => ally.unitData.unitName == guest.eventUnitName);
}
