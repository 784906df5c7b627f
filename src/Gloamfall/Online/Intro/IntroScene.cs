namespace Gloamfall.Online;

/// <summary>The scene with which the game begins: the title screen, and the sign-in behind it.</summary>
public sealed class IntroScene : Node
{
    public IntroScene() => this.With(
        new Camera { Background = Theme.Ground },
        new IntroUIManager(),
        new IntroManager(),
        new UpdateChecker(),
        new LocalNotificationManager());
}
