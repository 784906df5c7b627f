/*
 * Gives the Foundry panel a plain widget, a flag and an empty method.
 */
namespace Gloamfall.Town;

public sealed partial class TopUIFoundry : BuildingPanel
{
    public readonly Widget recipeWindow = new();

    public bool hasFoundryOccurred;

    public void FoundryPaticlePlay(bool play) { } // PENDING
}
