namespace Gloamfall.Lobby;

public sealed partial class RaccoonProvisionsButton : Widget;
