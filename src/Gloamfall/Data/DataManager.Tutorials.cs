/*
 * Ties each click that a tutorial can wait for to the object that handles it. DataManager.OnStart
 * calls InitializeTutorialActions as its last step, so TutorialActions is empty until then.
 */
namespace Gloamfall.Data;

// The guided tutorials, and what their presses do.
public sealed partial class DataManager
{
    public readonly TutorialListCatalog tutorialList = new();
    public readonly Dictionary<TutorialActionName, TutorialAction> TutorialActions = [];

    /// <summary>
    /// Every TutorialActionName value gets an entry, so a new value needs a line here too.
    /// Assigning through the indexer means a second call replaces the handlers instead of throwing
    /// on a duplicate key.
    /// </summary>
    public void InitializeTutorialActions()
    {
        TutorialActions[TutorialActionName.NoneClick] = new NoneClick();
        TutorialActions[TutorialActionName.FieldHeroClick] = new FieldHeroClick();
        TutorialActions[TutorialActionName.HeroDeployClick] = new HeroDeployClick();
        TutorialActions[TutorialActionName.GameStart] = new GameStart();
        TutorialActions[TutorialActionName.FoundryClick] = new FoundryClick();
        TutorialActions[TutorialActionName.ForgeClick] = new ForgeClick();
        TutorialActions[TutorialActionName.TempleClick] = new TempleClick();
        TutorialActions[TutorialActionName.LakeClick] = new LakeClick();
        TutorialActions[TutorialActionName.TavernClick] = new TavernClick();
    }
}
