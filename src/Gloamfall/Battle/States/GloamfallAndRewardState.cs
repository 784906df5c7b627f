/*
 * Closes a turn cycle by advancing the night, rolling for up to two extra enemies and then giving
 * the turn back to the allies, or fading to the revive state if no hero is left.
 */
namespace Gloamfall.Battle;

/// <summary>The end of a turn cycle: the night draws nearer, and its boss or the mimic may come.</summary>
public sealed class GloamfallAndRewardState(GameManager game) : GameState(game, CurrentGameState.GloamfallAndReward)
{
    private const float NightBossChance = 30;
    private const float MimicChance = 40;

    public override IEnumerator Start()
    {
        Game.CurrentFearDown();
        Game.BloodMoon();

        if (RollNightBoss())
        {
            Game.gloamfallBossSpawn = true;
            yield return Spawn(EventSpawnType.Gloamfall, UnitManager.ReturnGloamfallBossName());
        }

        if (RollMimic())
        {
            Game.rewardEnemySpawn = true;
            yield return Spawn(EventSpawnType.Reward, UnitName.HungryMimic);
            BattleTips.Introduce(
                TipWindowTypeGame.MimicZone, TipManager.Inst.gamePlayMimicZone, TutorialList.MimicZone);
        }

        // EnemyFieldEffectState comes here whenever enemies remain, without looking at the hero,
        // so its death has to be caught here.
        if (Game.HasLivingHero)
            Game.ChangeState(new AllyTurnState(Game));
        else
            yield return FadeToRevive();
    }

    /// <summary>
    /// The flag raised by Start stops further rolls once a boss has come.
    /// </summary>
    private bool RollNightBoss() =>
        Game.ActivateFearResponseFromTurn() && !Game.gloamfallBossSpawn && Utils.Chance(NightBossChance)
        && !Game.isWhiteNight && !Store.hardMode;

    /// <summary>
    /// The chance is rolled before the floor is compared, so other floors use up a roll too.
    /// </summary>
    private bool RollMimic() =>
        !Game.rewardEnemySpawn && Utils.Chance(MimicChance)
        && Game.currentFloorNumber == Game.rewardEnemySpawnRandomFloor && !Game.isWhiteNight;
}
