namespace Gloamfall.Lobby;

/// <summary>The settings that may change during a run. They are uploaded with the next floor.</summary>
public sealed class BattleSettings : Widget
{
    public readonly SettingSwitches switches =
        new(1, 800, () => GameManager.Inst.isWhiteNight ? SoundUtility.WhiteNight : SoundUtility.Battle);

    public readonly BaseButton closeButton = Kit.CloseButton(LanguageCommonKey.Close.Text());

    public BattleSettings()
    {
        var title = Kit.Title(LanguageHubKey.HubSettings.Text()).OfSize(TextSize.Heading);
        this.Sized(900, 760).With(
            Kit.Panel().At(0, 42, 900, 590).With(
                Kit.Plaque(title, 480, 84).At(Anchor.TopCenter, 0, -42),
                switches.At(Anchor.TopCenter, 0, 84)),
            closeButton.At(Anchor.BottomCenter, 0, -16));
    }
}
