/*
 * Takes the allies off a cleared floor and, outside hard mode, settles whether its moon is won.
 * SaveLightState announces the outcome, captures the moon if it can and ends the white night's
 * music. HardModeSaveLightState only leaves the floor. Both share LeaveFloor and end in
 * CardSkillSelectState.
 */
namespace Gloamfall.Battle;

/// <summary>The allies leave a cleared floor for the skill-card offer.</summary>
public abstract class FloorExitState(GameManager game, CurrentGameState kind) : GameState(game, kind)
{
    protected IEnumerator LeaveFloor()
    {
        yield return Wait.For(Board.AllyUnitOffTween);
        yield return Utils.Seconds05;
        // CardSkillSelectState waits for this flag to rise, so the last floor's choice must be
        // wiped first.
        Game.cardSkillSelected = false;
    }
}

/// <summary>After a floor cleared before nightfall, the hero captures its moon.</summary>
public sealed class SaveLightState(GameManager game) : FloorExitState(game, CurrentGameState.SaveLight)
{
    public override IEnumerator Start()
    {
        // The order matters: fear outranks a white night, and the moon is captured only when
        // neither holds.
        var outcome = Game.ActivateFearResponseFromTurn() ? LanguageGameMessageKey.RedStainedMoonUncaptured
            : Game.isWhiteNight ? LanguageGameMessageKey.MoonUncapturable
            : LanguageGameMessageKey.SwiftVictoryMoonCaptured;
        Hud.OffGuideTip();
        Hud.SetStaticTopSystemMsg(outcome.Text());
        yield return Utils.Seconds05;

        if (outcome == LanguageGameMessageKey.SwiftVictoryMoonCaptured)
            yield return CaptureMoon();
        yield return LeaveFloor();
        // Still set at this point, because CardSkillSelectState lowers it later.
        if (Game.isWhiteNight)
            yield return BringBattleMusicBack();

        Game.ChangeState(new CardSkillSelectState(Game));
    }

    private static IEnumerator BringBattleMusicBack()
    {
        // The music fades out before the tracks change, so that the cut is not heard.
        SoundUtility.FadePlaylistToVolume(0);
        yield return Utils.Seconds05;

        SoundUtility.StopBgm();
        SoundUtility.FadePlaylistToVolume(ConstData.BattleSoundVolume);
        SoundUtility.PlayBgm(SoundUtility.Battle);
    }

    private IEnumerator CaptureMoon()
    {
        SoundUtility.PlaySfx(SfxName.SaveMoon);
        yield return Wait.For(Game.SaveMoonMove);
        yield return Utils.Seconds02;

        // A full set stays full: with 3 slots, a fourth capture leaves the count at 3 until
        // WhiteNightState spends it.
        Game.moonCount = Math.Min(Game.moonCount + 1, GameManager.MoonSlots);
        Hud.SetMoon();
    }
}

/// <summary>In a tower no moon can be captured.</summary>
public sealed class HardModeSaveLightState(GameManager game) : FloorExitState(game, CurrentGameState.HardModeSaveLight)
{
    public override IEnumerator Start()
    {
        Hud.OffGuideTip();
        yield return LeaveFloor();
        Game.ChangeState(new CardSkillSelectState(Game));
    }
}
