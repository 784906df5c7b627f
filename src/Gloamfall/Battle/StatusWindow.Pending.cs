/*
 * Calls to either of these methods return at once and change nothing.
 */
namespace Gloamfall.Battle;

public sealed partial class StatusWindow
{
    public void UpdateWeaknessUI(bool onOff, Unit unit) { } // PENDING

    public void UpdateShadowStrikeCount() { } // PENDING
}
