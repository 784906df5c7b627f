/*
 * Plays battles and photographs them scene by scene, in an order that matters because the scenes
 * share one Game. FirstRun, Reach, CrowdedBoard, LongRun and Boss each start afresh in town, while
 * the others carry on from what the scene before them left. Windows, Night and Offer play on in
 * the battle of CrowdedBoard, Resume picks up the one LongRun leaves unfinished, and Defeat loses
 * the one that Boss began.
 */
using Gloamfall.Dev.Play;

namespace Gloamfall.Dev.Shots;

/// <summary>The battle in all its moods, the screens between its floors, and what follows it in the town.</summary>
internal sealed class BattleTour() : Tour("battle")
{
    /// <summary>Long enough for a white night and the merchant cat.</summary>
    private const int LongStage = 30;

    /// <summary>
    /// Floor numbers count from 0, so this is the fifth floor.
    /// </summary>
    private const int CrowdedFloor = 4;

    private GameManager Battle => Game.Battle;

    protected override void Walk()
    {
        FirstRun();
        EarlyEnd();
        Reach();
        CrowdedBoard();
        Windows();
        Night();
        Offer();
        LongRun();
        Resume();
        Boss();
        Defeat();
        StartInTown(Veteran.Prepare);
        Player.StartTower();
        Game.WaitForPlayer();
        Shoot("tower", after: 3);
    }

    private void FirstRun()
    {
        StartInTown();
        Player.StartRun(stage: 0);
        Game.WaitForPlayer();
        Shoot("first", after: 3);
        ClickAndShoot(Game.Hand[0], "first-card");
        Game.Hero.Power = 60;
        Game.PlayFloor();
        Shoot("offer-first", after: 3);
        Game.PlayRun();
        Shoot("victory");
        Game.LeaveBattle();
        Shoot("town-after-victory", after: 1);
        // Waits for the tween to end, so that this picture shows the town fully open and the one
        // before it the town still on its way.
        Game.WaitUntil(() => Lobby.townUI.townOpenTween.Alpha == 1);
        Shoot("town-new-building");
    }

    /// <summary>A run given up on its second floor, too soon to pay anything.</summary>
    private void EarlyEnd()
    {
        Game.StartBattle(prepare: battle => battle.currentFloorNumber = 1);
        Game.WaitForPlayer();
        Game.Click(Hud.gameQuitButton);
        Game.Click(Question.confirmButton, "the answer to the quit question");
        Game.WaitForPlayer();
        Shoot("defeat-early", after: 3);
    }

    /// <summary>
    /// A rook's reach on a board seven wide: one enemy in reach that nobody else threatens, and one that a third
    /// enemy beside it threatens.
    /// </summary>
    private void Reach()
    {
        StartInTown(Veteran.Prepare);
        Game.StartBattle(LongStage, hero: 1, prepare: battle => battle.currentFloorNumber = CrowdedFloor);
        Game.WaitForPlayer();
        // Keeps three enemies that are not the boss, one for each role below, and dismisses
        // everyone else but the hero. With fewer than three, Zip would leave the last roles
        // unfilled without an error.
        var enemies = Battle.enemyUnits.Where(enemy => enemy != Battle.boss).Take(3).ToList();
        foreach (var unit in UnitManager.GetAllUnits().Where(unit => unit != Game.Hero && !enemies.Contains(unit)))
            unit.Dismiss();

        var (hero, alone, threatened, threat) = RookCells();
        Game.Hero.PlaceOn(hero);
        foreach (var (enemy, cell) in enemies.Zip([alone, threatened, threat]))
        {
            enemy.PlaceOn(cell);
            (enemy.Auto.autoAttackStyle, enemy.Auto.range) = (AutoAttackStyle.CrossMelee, 1);
        }

        // Brought up to date once, after the hero and the enemies all stand on their new cells and
        // before a card shows its reach.
        UnitManager.Inst.UpdateAllPositions(Game.Hero);
        // Changes the data of the card in hand, which is then initialised again before it is
        // chosen.
        Game.Hand[0].cardData.moveStyle = MoveStyle.Rook;
        Game.Hand[0].InitializationCardData();
        Game.ChooseCard(0);
        Shoot("reach");
        Game.Click(Game.Hand[0]);
        Game.Run(0.5f);
    }

    /// <summary>Free cells for the hero, for enemies two steps away in two directions, and beside the second.</summary>
    private static (Cell Hero, Cell Alone, Cell Threatened, Cell Threat) RookCells()
    {
        var steps = UnitPathfinding.CrossDirections();
        // The acting hero's own cell counts as free, since the hero is about to move. The cells of
        // the three enemies still count as taken, although they will move too.
        var others = UnitManager.GetAllUnits().Where(unit => unit != GameManager.Inst.currentTurnAllyUnit)
            .Select(unit => unit.Cell).ToHashSet();
        // Tries each hero cell with each pair of steps at right angles, which is what a dot
        // product of 0 means. From hero (0, 0) with steps (1, 0) and (0, 1), the lone enemy gets
        // (2, 0), the threatened one (0, 2) and the threat (1, 2), beside the second but out of
        // its range of 1 to the first. The cells in between must be open as well, or the rook's
        // way would be blocked. First throws if the board has no room for this.
        return (
            from hero in TileManager.Inst.AllTilePositionsMap.Keys
            from first in steps
            from second in steps
            where first.X * second.X + first.Y * second.Y == 0
            let side = new Cell(second.Y, second.X)
            let cells = new[]
            {
                hero, hero + first, hero + first * 2, hero + second, hero + second * 2, hero + second * 2 + side,
            }
            where cells.All(cell => UnitPathfinding.IsOpenGround(cell) && !others.Contains(cell))
            select (hero, cells[2], cells[4], cells[5])).First();
    }

    private void CrowdedBoard()
    {
        StartInTown(Veteran.Prepare);
        Game.StartBattle(LongStage, hero: 1, prepare: battle => battle.currentFloorNumber = CrowdedFloor);
        Game.EndTurn();
        Shoot("crowded", after: 3);
        Inspect(Game.Hero.Cell, "inspect-hero");
        // Any attackable cell without a unit will do, as the picture is of the ground itself.
        Inspect(TileManager.Inst.AttackablePoints.Keys.First(cell => Attack.UnitAt(cell) == null), "inspect-tile");
        Game.ChooseCard(0);
        Shoot("crowded-card");
        Game.Click(Game.Hand[0]);
        Game.Run(0.5f);
        Game.ChooseCard(1);
        Game.Run(0.5f);
        OpenBag();
        Shoot("card-and-bag");
        ClickAndShoot(Hud.dropItemBagSlots[0], "potion");
        // The same battle goes on through Windows and Night, which may end many turns, so the hero
        // is made strong enough first.
        Game.Hero.Power = Veteran.Unbeatable;
        Game.EndTurn();
    }

    private void Windows()
    {
        ClickAndShoot(Hud.fieldDamageTooltipButton, "tooltip");
        (Widget Button, string Screen)[] windows =
            [(Hud.hintButton, "hints"), (Hud.storageButton, "storage"), (Hud.settingsButton, "settings")];
        foreach (var (button, screen) in windows)
        {
            ClickAndShoot(button, screen);
            // Leaves each window before the next button is clicked.
            Game.Press(Key.Back);
        }

        Decline(Hud.gameQuitButton, "abandon");
        // Fells one ally other than the hero, if there is one, for the question about reviving it.
        // Two seconds pass before a slot that accepts input is looked for, and First throws if
        // none does.
        Battle.allyUnits.Find(ally => ally != Game.Hero)?.Death(null);
        Game.Run(2);
        Decline(Hud.servantSlot.slots.First(slot => slot.AcceptsInput), "revive-servant");
    }

    private void Night()
    {
        // Ends turns until the night has come and its moon eye is playing, both at once. The
        // enemies are switched off anew before each turn, which also covers those that joined
        // since the last.
        while (!Battle.isGloamfall || !Battle.moonEye.IsPlaying)
        {
            Battle.enemyUnits.ForEach(enemy => enemy.Auto.turnOff = true);
            Game.EndTurn();
        }

        Shoot("night");
        Game.ChooseCard(0);
        Shoot("night-card");
        Game.Click(Game.Hand[0]);
        Game.Run(0.5f);
    }

    private void Offer()
    {
        ClearFloor();
        Shoot("offer", after: 3);
        ClickAndShoot(CardManager.Inst.skillCards[1], "offer-chosen");
    }

    private void LongRun()
    {
        StartInTown(Veteran.Prepare);
        Game.StartBattle(LongStage);
        // Clears floor after floor until the cat and a white night have both been seen, in either
        // order or on the same floor. The stage must be long enough for both. If one comes again
        // while the other is awaited, its pictures are taken again under the same names.
        for (bool metCat = false, sawWhiteNight = false; !metCat || !sawWhiteNight;)
        {
            ClearFloor();
            Game.TakeOffer();
            if (Battle.state == CurrentGameState.FieldCleanerShop)
            {
                metCat = true;
                Shoot("cat-shop", after: 2);
                Game.Click(Hud.fieldCleanerShop.closeButton);
                Game.WaitForPlayer();
            }

            if (Battle.isWhiteNight)
            {
                sawWhiteNight = true;
                Shoot("white-night", after: 3);
                Game.ChooseCard(0);
                Shoot("white-night-reach");
                Game.Click(Game.Hand[0]);
                Game.Run(0.5f);
            }
        }

        ClickAndShoot(Hud.autoPlayButton, "auto-play", after: 1.2f);
    }

    /// <summary>
    /// Restart keeps the machine and with it what the game stored, so the new game finds the battle
    /// that LongRun left open and offers to resume it.
    /// </summary>
    private void Resume()
    {
        Restart();
        Game.PassIntro();
        Game.WaitUntil(() => Game.LobbyState == CurrentLobbyState.ResumeGameState);
        Shoot("resume", after: 2);
    }

    private void Boss()
    {
        StartInTown(Veteran.Prepare);
        Game.StartBattle(
            ShownStage.Last, prepare: battle => battle.currentFloorNumber = Game.Store.stage.floorDatas.Length - 1);
        Shoot("boss", after: 3);
        Inspect(Battle.boss!.Cell, "inspect-boss");
        Game.ChooseCard(0);
        Shoot("boss-card");
    }

    private void Defeat()
    {
        // Puts up to nine different items into the bag in amounts from 1 to 9, so that the
        // pictures of the defeat have loot to show.
        foreach (var (index, row) in Game.Store.dropItemDatas.foundry.Take(9).Index())
            Battle.FieldCleanerdropItemsBag[row.itemSaveData.itemName] = index + 1;
        // Without power the hero falls sooner or later. The power is set back to 0 before each
        // turn, and the loop ends when the game offers a revival, which is then refused by closing
        // its window.
        while (Battle.state != CurrentGameState.Revive)
        {
            Game.Hero.Power = 0;
            Game.EndTurn();
        }

        Shoot("revive");
        Game.Click(Hud.battleRevive.closeButton);
        Game.WaitForPlayer();
        Shoot("defeat", after: 3);
        Game.LeaveBattle();
        Shoot("town-after-defeat", after: 2);
    }

    private void OpenBag()
    {
        // A bag that is open already is left alone, as the button need not be clicked again.
        if (!Hud.potionBag.Interactable)
            Game.Click(Hud.potionBagButton);
    }

    private void Inspect(Cell cell, string screen)
    {
        Game.Run(0.5f);
        Game.ClickCell(cell);
        Shoot(screen);
        Game.Click(Hud.topBattleFieldInformation);
    }

    private void ClearFloor()
    {
        // Goes over a copy, so that dismissing an enemy may change enemyUnits on the way. Ending
        // the turn then lets the game find the floor empty.
        Battle.enemyUnits.ToList().ForEach(enemy => enemy.Dismiss());
        Game.EndTurn();
    }
}
