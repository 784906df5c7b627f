using Gloamfall.Backend;

namespace Gloamfall.Tests;

// Short forms for the storage, the dialogs and the toast.
public sealed partial class TestGame
{
    /// <summary>Long enough for a tapped item to finish its spin.</summary>
    public const float SpinTime = 0.25f;

    public List<ItemSaveData> Storage => Save.inventory.itemsStorage;

    /// <summary>The text of the latest toast.</summary>
    public string Toast => MessageWidgets.Inst.informationMsg.msg.Text;

    public AlertMsg Dialog => MessageWidgets.Inst.alertMsg;

    public InventoryStorageSlot SlotOf(ItemSaveData entry) => Lobby.dropItemStorageSlots[Storage.IndexOf(entry)];

    public InventoryStorageSlot SlotOf(DropItemName item) => SlotOf(Storage.First(entry => entry.itemName == item));

    /// <summary>Taps the first entry of that name, and waits until the tap has had its effect.</summary>
    public void ClickItem(DropItemName item) => ClickItem(SlotOf(item));

    public void ClickItem(InventoryStorageSlot slot)
    {
        Click(slot);
        Run(SpinTime);
    }

    /// <summary>Answers the open question with yes, and waits until the dialog has gone.</summary>
    public void Confirm() => Answer(Dialog.confirmButton);

    public void Cancel() => Answer(Dialog.cancelButton);

    public void AssertToast(LanguageMessageKey key)
    {
        Assert.NotEqual("", key.Text());
        Assert.Equal(key.Text(), Toast);
    }

    /// <summary>An intercept by which the real backend rolls every enchantment at these odds.</summary>
    public Func<BackendRequest, Task<object>?> RollAt(float percent, Action<BackendRequest>? asked = null) => request =>
    {
        if (request is not ExecuteFunctionRequest)
            return null;

        asked?.Invoke(request);
        return Task.FromResult<object>(Machine.Call(ExecuteFunctionRequest.Enhancement(percent), SignInAside().Token));
    };

    private void Answer(BaseButton answer)
    {
        Click(answer);
        WaitUntil(() => !Dialog.IsMessageShowing);
    }
}

/// <summary>Saves for the tests of the town.</summary>
public static class StoragePreparation
{
    public static SaveData WithPiece(this SaveData save, DropItemName piece, int level)
    {
        save.With(piece).inventory.itemsStorage[^1].equipmentAttribute!.enchantLevel = level;
        return save;
    }

    public static SaveData WithBag(this SaveData save, params DropItemName[] potions)
    {
        save.inventory.potionBag =
            [.. potions.Select(potion => Utils.ItemRow(potion).itemSaveData.DeepCopyWithSingleAmount())];
        return save;
    }

    /// <summary>Fills every free slot of the storage with a piece that no test is about.</summary>
    public static SaveData Filled(this SaveData save) =>
        save.With(DropItemName.WiseWizardHat, save.inventory.FreeStorageSlots);
}
