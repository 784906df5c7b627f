/*
 * Decides how a floor opens before the allies' first turn. With a full set of moons, and not on
 * the last floor, it spends them on a white night: ReleaseMoons plays the scene and sets the
 * flags, CurseEnemies weakens and transforms the enemies, and CrownHero changes the hero's cards
 * and the tiles. Otherwise the board may get a queen tile. The flag Game.isWhiteNight outlives
 * this state and is lowered by CardSkillSelectState.
 */
namespace Gloamfall.Battle;

/// <summary>Opens a floor: with a white night once the moons are all in, else perhaps with a queen tile.</summary>
public sealed class WhiteNightState(GameManager game) : GameState(game, CurrentGameState.WhiteNight)
{
    private const float OrbitRadius = 0.5f;
    private const float OrbitDegreesPerSecond = 400;
    private const float OrbitDegrees = 1080;
    private const float FlashBloom = 50;
    private const float FlashSeconds = 1.5f;

    public override IEnumerator Start()
    {
        if (Game.moonCount >= GameManager.MoonSlots && !TileManager.IsLastFloor)
        {
            yield return ReleaseMoons();
            yield return CurseEnemies();
            yield return CrownHero();
        }
        else
        {
            yield return Wait.For(Board.GenerateQueenTile);
        }

        Game.ChangeState(new AllyTurnState(Game));
    }

    private IEnumerator ReleaseMoons()
    {
        Game.moon.Active = true;
        Hud.SetStaticTopSystemMsg(LanguageGameMessageKey.TimeForRevenge.Text());
        yield return Utils.Seconds05;

        Game.SetGloamfallTimeClearAll();
        Game.isWhiteNight = true;
        Game.moonCount = 0;
        yield return Game.moon.GlideTo(Moon.Zenith).Eased(Ease.InExpo);
        yield return Utils.Seconds05;

        // The layout would otherwise compete with Circle for the icons' positions; it is switched
        // on again once they are hidden.
        Hud.moonLayout.AutoLayout = false;
        // Runs alongside, so the music can change while the icons are still circling.
        Game.StartRoutine(LaunchIcons());
        yield return Utils.Seconds1;

        SoundUtility.FadePlaylistToVolume(0);
        yield return Utils.Seconds1;

        SoundUtility.StopBgm();
        SoundUtility.PlayBgm(SoundUtility.WhiteNight);
        SoundUtility.FadePlaylistToVolume(ConstData.BattleSoundVolume);
        Hud.SetBloom(FlashBloom, FlashSeconds);
        // Hiding an icon also ends its Circle loop, which then puts it back in its place.
        foreach (var icon in Hud.moonIcons)
            icon.Active = false;
        Hud.moonLayout.AutoLayout = true;
        Hud.SetStaticTopSystemMsg(LanguageGameMessageKey.QueenPowerLend.Text());
    }

    /// <summary>The icons set off from one point, at intervals that spread them evenly around the moon.</summary>
    private IEnumerator LaunchIcons()
    {
        SoundUtility.PlaySfx(SfxName.Crafting);
        // A full turn takes 360 / 400 = 0.9 seconds. With 3 slots an icon starts every 0.3
        // seconds, 120 degrees behind the one before.
        var interval = Wait.Seconds(360 / OrbitDegreesPerSecond / GameManager.MoonSlots);
        foreach (var icon in Hud.moonIcons)
        {
            Game.StartRoutine(Circle(icon));
            yield return interval;
        }
    }

    private IEnumerator Circle(Node icon)
    {
        var home = icon.Position;
        // Three turns would take 2.7 seconds. Scaling by the frame time keeps the speed the same
        // at any frame rate.
        for (float degrees = 0; degrees < OrbitDegrees && icon.Active; degrees += OrbitDegreesPerSecond * Clock.Delta)
        {
            var (sin, cos) = MathF.SinCos(float.DegreesToRadians(degrees));
            icon.WorldPosition = Game.moon.WorldPosition + OrbitRadius * new Vector2(cos, sin);
            yield return null;
        }

        icon.Position = home;
    }

    private IEnumerator CurseEnemies()
    {
        // Drawn once, so all enemies turn into the same kind.
        var kind = UnitManager.WhiteNightEnemyChangWormReturnName();
        // Loops over a copy, as the list may change while the routine waits.
        foreach (var enemy in Game.enemyUnits.ToList())
        {
            // One less than the enemy's power, so that the blow alone does not kill: at 12 it
            // deals 11, at 1 nothing.
            yield return Wait.For(done => enemy.Status.TakeFieldDamage(enemy.Power - 1, done));
            enemy.Status.ResetStatsOnCurse(kind);
            yield return Utils.Seconds02;
        }

        // The boss loses its rank and shield and is from then on an enemy like the others.
        if (Game.boss is { } boss)
        {
            boss.shield.Active = boss.isTheBoss = false;
            Game.boss = null;
        }
    }

    private IEnumerator CrownHero()
    {
        Game.moonShine.Play();
        CardManager.Inst.WhiteNightSkillChange();
        // The wait is yielded only at the end, so the obstacles are cleared and positions updated
        // before this routine pauses for the tiles.
        var tiles = Wait.For(Board.WhiteNightChangeTile);
        Board.obstaclesPos.Clear();
        UnitManager.Inst.UpdateAllPositions(Game.currentTurnAllyUnit);
        yield return tiles;
    }
}
