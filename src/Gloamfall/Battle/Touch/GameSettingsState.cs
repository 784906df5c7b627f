/*
 * Entry and exit mirror each other: the backdrop, the quit flag and the settings canvas go on
 * together and off together. HandleInput ignores its cell, so even NoCell leads back to NoneState.
 */
namespace Gloamfall.Battle;

/// <summary>The settings are open: any press on the board closes them.</summary>
public sealed class GameSettingsState(TouchManager touch) : TouchState(touch, Battle.Touch.SettingsState)
{
    public override void OnStateEnter()
    {
        Hud.closeSettingPopBg.Active = true;
        GameManager.Inst.pushGameQuitButton = true;
        Utils.OnCnavasGroup(Hud.settingsCanvas);
    }

    public override void HandleInput(Cell cell) => ReturnToIdle();

    public override void OnStateExit()
    {
        Hud.closeSettingPopBg.Active = false;
        GameManager.Inst.pushGameQuitButton = false;
        Utils.OffCnavasGroup(Hud.settingsCanvas);
    }
}
