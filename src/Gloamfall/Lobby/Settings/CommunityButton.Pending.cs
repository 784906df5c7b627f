namespace Gloamfall.Lobby;

public sealed partial class CommunityButton : Widget;
