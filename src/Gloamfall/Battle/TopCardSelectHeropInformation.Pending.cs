namespace Gloamfall.Battle;

public sealed partial class TopCardSelectHeropInformation : Widget;
