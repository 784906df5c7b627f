/*
 * Registers the lobby interface so that Inst finds it, and adds its message widgets as a child on
 * construction. The static ref members store nothing themselves: a read or an assignment goes
 * straight to RunSelection or Confirmation, so their values are shared with other users of those
 * objects.
 */
namespace Gloamfall.Lobby;

public sealed partial class LobbyUIManager : Node
{
    public readonly MessageWidgets messages;
    public InventoryBagSlot[] dropItemBagSlots = [];
    public InventoryStorageSlot[] dropItemStorageSlots = [];
    public TopUITemple topUITemple = new();
    public Label[] coin = [new()];
    public MissionPop missionPop = new();
    public PopWindow popResumeGame = new(new Widget());

    public LobbyUIManager() => messages = Add(new MessageWidgets());

    public static LobbyUIManager Inst => Instances.Get<LobbyUIManager>();

    public static ref int currentDeployedHeroIndex => ref RunSelection.Inst.deployedHeroIndex;

    public static ref bool alertConfirm => ref Confirmation.Inst.alertConfirm;

    public static ref bool smeltAll => ref Confirmation.Inst.smeltAll;

    public void ChangeStateLobbyMain() { } // PENDING

    public void AllGamePopClose() { } // PENDING

    protected override void OnRegister() => Instances.Register(this);
}
