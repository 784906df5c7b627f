namespace Gloamfall.Lobby;

public sealed partial class UpdateNews : PopupPanel;
