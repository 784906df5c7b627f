namespace Gloamfall.Lobby;

public sealed partial class TipWindow : Widget;
