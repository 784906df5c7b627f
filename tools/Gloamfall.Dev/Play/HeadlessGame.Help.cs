namespace Gloamfall.Dev.Play;

// The tips and tutorials of whichever scene is active.
public partial class HeadlessGame
{
    public TutorialManager Tutorial => IsIn(Scene.LobbyScene) ? LobbyManager.Inst.tutorial : Hud.tutorial;

    public TipWindow Tips => IsIn(Scene.LobbyScene) ? Lobby.tipWindow : Hud.tipWindow;

    /// <summary>Pages through the open tips and closes them.</summary>
    public void ReadTips()
    {
        while (!Tips.closeButton.Interactable)
            Click(Tips.nextButton);
        Click(Tips.closeButton);
        WaitUntil(() => !Tips.IsOpen);
    }

    /// <summary>Reads every tip and message and presses every highlight, until the screen is free.</summary>
    /// <param name="beforePress">Called when a message or a highlight waits for its press.</param>
    public void FollowHelp(Action? beforePress = null)
    {
        while (Tips.IsOpen || Tutorial.IsRunning)
        {
            WaitUntil(() => Tips.IsOpen || !Tutorial.IsRunning || AwaitedPress() != null);
            if (Tips.IsOpen)
            {
                ReadTips();
            }
            else if (AwaitedPress() is { } button)
            {
                beforePress?.Invoke();
                Click(button);
                Step();
            }
        }

        Button? AwaitedPress() => Tutorial.tutorialButton.Active ? Tutorial.tutorialButton
            : Tutorial.CurrentMessage != null && CanClick(Tutorial.nextMessageButton) ? Tutorial.nextMessageButton
            : null;
    }
}
