/*
 * Declares the settings panel's change flag and its language button refresh.
 */
namespace Gloamfall.Lobby;

public sealed partial class TopUISettings : BuildingPanel
{
    public bool hasSettingChange;

    public void UpdateLanguageButtonText() { } // PENDING
}
