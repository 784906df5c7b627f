namespace Gloamfall.Lobby;

/// <summary>What the player has chosen in the lobby. It outlives that scene, for the battle to read.</summary>
public sealed class RunSelection
{
    public int stageNumber;

    /// <summary>The deployed hero's place in the roster; -1 for none.</summary>
    public int deployedHeroIndex = -1;

    public static RunSelection Inst => Instances.State<RunSelection>();
}
