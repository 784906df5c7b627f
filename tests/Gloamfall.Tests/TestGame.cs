namespace Gloamfall.Tests;

/// <summary>The real game for a test. Each area adds its own short forms in a partial file beside its tests.</summary>
public sealed partial class TestGame(HeadlessMachine? machine = null, int seed = 1) : HeadlessGame(machine, seed)
{
    public int Coins => Save.gameSaveData.coin;

    public int Gems => Save.gameSaveData.gem;

    /// <inheritdoc cref="HeadlessGame.EnterTown"/>
    public static new TestGame InTown(Action<SaveData>? prepare = null, HeadlessMachine? machine = null, int seed = 1)
    {
        var game = new TestGame(machine, seed);
        game.EnterTown(prepare);
        return game;
    }

    /// <summary>How many of an item the storage holds.</summary>
    public int Stored(DropItemName item) =>
        Save.inventory.itemsStorage.Where(entry => entry.itemName == item).Sum(entry => entry.amount);
}
