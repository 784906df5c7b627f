namespace Gloamfall.Battle;

public sealed partial class GameUIManager : Node
{
    public readonly MessageWidgets messages;
    public InventoryBagSlot[] dropItemBagSlots = [];
    public InventoryStorageSlot[] dropItemStorageSlots = [];
    public bool isShuffle;

    public GameUIManager() => messages = Add(new MessageWidgets());

    public static GameUIManager Inst => Instances.Get<GameUIManager>();

    public void StopAutoPlay() { } // PENDING

    public void AllGamePopClose() { } // PENDING

    protected override void OnRegister() => Instances.Register(this);
}
