/*
 * Gathers the battle interface's widgets, item slots and messages behind one access point, Inst.
 * The constructor attaches the message widgets and the action counter, and OnRegister makes the
 * instance available through Inst. Coin and gem updates write straight to the save data held by
 * DataManager.
 */
namespace Gloamfall.Battle;

public sealed partial class GameUIManager : Node
{
    public readonly MessageWidgets messages;
    public InventoryBagSlot[] dropItemBagSlots = [];
    public InventoryStorageSlot[] dropItemStorageSlots = [];
    public bool isShuffle;
    public readonly Label systemMsg = new();
    public readonly Widget actionCountText = new();
    public readonly StatusWindow statusWindow = new();
    public readonly DamageLog damageLog = new();
    public readonly Widget tipWindowCanvas = new();
    public readonly TipWindow tipWindow = null!;

    /// <summary>By <see cref="DropTarget"/> value.</summary>
    public Node[] dropItemEndPos = [.. Enumerable.Range(0, 7).Select(_ => new Widget())];

    public GameUIManager()
    {
        messages = Add(new MessageWidgets());
        Add(new Widget().With(actionCountText));
    }

    public static GameUIManager Inst => Instances.Get<GameUIManager>();

    public void SetSystemMsg(string msg, bool up) => systemMsg.Text = msg; // PENDING

    public void UpdateDamageText() { } // PENDING

    /// <summary>
    /// The callback runs before this method returns, so a caller must have its own state ready
    /// first; null is skipped.
    /// </summary>
    public void ChangeActiveCountText(Action? onComplete) => onComplete?.Invoke(); // PENDING

    /// <summary>
    /// The value is a signed change, not a new total: 50 coins and a value of -20 leave 30.
    /// </summary>
    public void UpdateCollectedCoins(int value, Action? onComplete = null) =>
        DataManager.Inst.saveData.gameSaveData.coin += value; // PENDING

    public void UpdateCollectedGems(int value, Action? onComplete = null) =>
        DataManager.Inst.saveData.gameSaveData.gem += value; // PENDING

    public void UpdateFishAndFieldShuffleCount() { } // PENDING

    public void StopAutoPlay() { } // PENDING

    public void AllGamePopClose() { } // PENDING

    protected override void OnRegister() => Instances.Register(this);
}
