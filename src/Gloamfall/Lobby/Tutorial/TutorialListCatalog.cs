/*
 * Builds the scripts that TutorialManager plays, as lists of steps made by Show, Press and
 * WithGift. The manager lets a step's messages be read first and only then moves the highlight to
 * that step's target. So a target is framed in one step and explained in the next, and a step
 * without messages just frames something. Functions that yield cells are passed on uncalled, so
 * they find the board as it is when the step is played.
 */
using static Gloamfall.Data.LanguageTutorialKey;
using Act = Gloamfall.Data.TutorialActionName;
using Target = Gloamfall.Lobby.TutorialTransform;

namespace Gloamfall.Lobby;

/// <summary>The tutorials' scripts. A step's messages explain what the step before it has framed.</summary>
public sealed class TutorialListCatalog
{
    /// <summary>
    /// GetTargetTransform counts the battle's targets from GameScene1, so this is entry 0 of the
    /// battle's list.
    /// </summary>
    private const Target Hand = Target.GameScene1;
    /// <summary>
    /// Framed only when a step's cells come out empty; otherwise the cells' own bounds are used.
    /// </summary>
    private const Target Board = Target.GameScene2;
    private const Target EndTurn = Target.GameScene3;
    private const Target NightCounter = Target.GameScene4;
    private const Target PotionBag = Target.GameScene5;
    private const Target MoonSlots = Target.GameScene6;
    private const Target FieldDamage = Target.GameScene0;

    /// <summary>By <see cref="TutorialList"/>.</summary>
    public readonly TutorialCatalog[] tutorialList =
    [
        new(
            Show(Target.FieldHero, LobbyMain1, LobbyMain2),
            Press(Target.FieldHero, Act.FieldHeroClick, LobbyMain3),
            Show(Target.TopInfo),
            Show(Target.HeroDeployButton, HeroStat1),
            Press(Target.HeroDeployButton, Act.HeroDeployClick, HeroStat2),
            Show(Target.GameStartButton),
            Press(Target.GameStartButton, Act.GameStart, GameStart1, GameStart2)),
        new(
            Show(Target.TopInfo),
            Show(Target.Inventory, Foundry1),
            Press(Target.Inventory, Act.FoundryClick, Foundry2)),
        WithGift([Forge1, Forge2], Target.Inventory, Act.ForgeClick, Forge3, Forge4),
        WithGift([Temple1, Temple2], Target.UnequipButton, Act.TempleClick, Temple3, Temple4),
        WithGift([Lake1], Target.Inventory, Act.LakeClick, Lake2, Lake3),
        WithGift([Tavern1, Tavern2], Target.Inventory, Act.TavernClick, Tavern3, Tavern4),
        new(
            Show(Target.TopInfo),
            Show(Target.Inventory, Tomb1, Tomb2, Tomb3),
            Show(Target.Inventory, Tomb4)),
        new(
            Show(HeroCell, GameScene1),
            Show(Hand, GameScene2),
            Show(() => TileManager.Inst.AllTilePositionsMap.Keys, GameScene3),
            Show(EndTurn, GameScene4),
            Show(PotionBag, GameScene5),
            Show(NightCounter, GameScene6),
            Show(MoonSlots, GameScene7),
            Show(Hand, GameScene8)),
        new(Show(() => TileManager.Inst.queenTilePos), Show(Hand, QueenZone1)),
        new(Show(MimicCell), Show(MimicCell, MimicZone1)),
        new(Show(TrapCell), Show(FieldDamage, FireTrap1)),
    ];

    /// <summary>
    /// With autoPass the manager keeps its button hidden and goes on after a short wait.
    /// </summary>
    private static TutorialData Show(Target target, params LanguageTutorialKey[] messages) =>
        new(target, messages) { autoPass = true };

    private static TutorialData Show(Func<IEnumerable<Cell>> cells, params LanguageTutorialKey[] messages) =>
        Show(Board, messages) with { cells = cells };

    /// <summary>
    /// Ends only when the action reports back through TutorialButtonClick. That report also shuts
    /// the highlight, so a Press is followed by a Show without messages wherever more is to be
    /// explained.
    /// </summary>
    private static TutorialData Press(Target target, Act action, params LanguageTutorialKey[] messages) =>
        new(target, messages) { tutorialActionName = action };

    /// <summary>Explains a building, hands out something to try it with, and shows that in the storage.</summary>
    private static TutorialCatalog WithGift(
        LanguageTutorialKey[] about, Target button, Act gift, LanguageTutorialKey offer, LanguageTutorialKey use) =>
        new(
            Show(Target.TopInfo),
            Show(button, about),
            Press(button, gift, offer),
            Show(Target.Inventory),
            Show(Target.TopInfo, use));

    /// <summary>
    /// Take(1) yields nothing when there are no allies, where First would throw; the step then
    /// frames the board.
    /// </summary>
    private static IEnumerable<Cell> HeroCell() => GameManager.Inst.allyUnits.Take(1).Select(hero => hero.Cell);

    private static IEnumerable<Cell> MimicCell() => EnemyCells(enemy => enemy.rewardAura.Active);

    private static IEnumerable<Cell> TrapCell() => EnemyCells(enemy => enemy.Auto.fireTrap);

    /// <summary>
    /// Looks through the enemies anew whenever the bounds are measured. Several matches are framed
    /// together by one box.
    /// </summary>
    private static IEnumerable<Cell> EnemyCells(Func<Unit, bool> wanted) =>
        GameManager.Inst.enemyUnits.Where(wanted).Select(enemy => enemy.Cell);
}
