/*
 * Reports that no tutorial is running, and lists one TutorialCatalog without steps for each
 * TutorialList value.
 */
namespace Gloamfall.Lobby;

public sealed partial class TutorialManager : Widget
{
    public bool IsRunning => false; // PENDING

    public void StartTutorial(TutorialCatalog tutorial) { } // PENDING
}

public sealed partial class TutorialCatalog;

public sealed partial class TutorialListCatalog
{
    /// <summary>
    /// Enum.GetValues sorts by value, which sets the order here.
    /// </summary>
    public TutorialCatalog[] tutorialList = [.. Enum.GetValues<TutorialList>().Select(_ => new TutorialCatalog())];
}
