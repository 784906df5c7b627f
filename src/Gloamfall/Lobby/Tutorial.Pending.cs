/*
 * Creates one new TutorialCatalog per TutorialList value, in ascending order of value, for each
 * TutorialListCatalog.
 */
namespace Gloamfall.Lobby;

public sealed partial class TutorialManager
{
    public void StartTutorial(TutorialCatalog tutorial) { } // PENDING
}

public sealed partial class TutorialCatalog;

public sealed partial class TutorialListCatalog
{
    public TutorialCatalog[] tutorialList = [.. Enum.GetValues<TutorialList>().Select(_ => new TutorialCatalog())];
}
