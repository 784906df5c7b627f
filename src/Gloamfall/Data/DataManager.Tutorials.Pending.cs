/*
 * Gives the data store a tutorial catalogue and an InitializeTutorialActions that does nothing.
 */
namespace Gloamfall.Data;

public sealed partial class DataManager
{
    public readonly TutorialListCatalog tutorialList = new();

    public void InitializeTutorialActions() { } // PENDING: fill TutorialActions
}
