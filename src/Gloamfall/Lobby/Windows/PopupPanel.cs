namespace Gloamfall.Lobby;

/// <summary>
/// The content of a pop-up. The lobby gives it a frame of its size, a title and a close button. It is active all the
/// time, also while its window is shut. Its height may be at most 1560.
/// </summary>
public abstract class PopupPanel : Widget
{
    protected PopupPanel(float height = 1400) => Size = new Vector2(LobbyLayout.WindowWidth, height);
}
