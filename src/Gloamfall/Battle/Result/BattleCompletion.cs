namespace Gloamfall.Battle;

public sealed partial class BattleCompletion : Widget
{
    public readonly TopCardSelectHeropInformation heroInformation = new();
}
