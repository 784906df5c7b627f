namespace Gloamfall.Battle;

public sealed partial class BattleRevive : Widget
{
    public void UpdateReviveText() { } // PENDING
}
