namespace Gloamfall.Dev.Shots;

/// <summary>What the player is told of a repaired save, one too large to store, and a profile gone missing.</summary>
internal sealed class SaveTour() : Tour("save")
{
    protected override void Walk()
    {
        StartInTown(save => save.servantUnitSaveData.RemoveAt(0));
        Shoot("repaired");
        Game.Click(MessageWidgets.Inst.noticeMsg.confirmButton, "the answer to the repair");

        var entry = new ItemSaveData { itemName = DropItemName.SteelOre, amount = 1 };
        int entries = SaveBounds.MostCharacters / SaveJson.Write(entry).Length + 1;
        Game.Save.inventory.recipeLake.AddRange(Enumerable.Repeat(entry, entries));
        BackendSaveDataHandler.SaveData(Game.Save);
        Shoot("too-large");

        File.Delete(Path.Combine(Game.Machine.Device.DataFolder, DeviceIdentity.ProfileFileName));
        Restart();
        Game.WaitUntil(() => Game.Title.googleLoginErrorPopCanvas.Interactable);
        Shoot("profile-missing");
    }
}
