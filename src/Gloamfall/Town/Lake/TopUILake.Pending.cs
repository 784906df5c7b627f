/*
 * Keeps the Lake's badge, its recipe window and the flag for a finished combination.
 */
namespace Gloamfall.Town;

public sealed partial class TopUILake : BuildingPanel
{
    public readonly NewMark newMark = new();

    public readonly Widget recipeWindow = new();

    public bool hasLakeItemCombineOccurred;

    public void LakePaticlePlay(bool play) { } // PENDING
}
