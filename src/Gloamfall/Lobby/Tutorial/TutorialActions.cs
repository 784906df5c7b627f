namespace Gloamfall.Lobby;

/// <summary>What a press on a tutorial's highlight does.</summary>
public abstract class TutorialAction
{
    public abstract void Execute();
}

/// <summary>An action in the town, after which the tutorial goes on.</summary>
public abstract class TownTutorialAction : TutorialAction
{
    protected static LobbyUIManager Ui => LobbyUIManager.Inst;

    public sealed override void Execute()
    {
        Act();
        LobbyManager.Inst.tutorial.TutorialButtonClick();
    }

    protected static void Give(DropItemName item, int amount = 1)
    {
        Utils.AddOrUpdateItemInStorage(item, amount);
        Utils.RedrawLobbyStorage();
    }

    protected abstract void Act();
}

/// <summary>For steps that pass by themselves.</summary>
public sealed class NoneClick : TutorialAction
{
    public override void Execute() { }
}

/// <summary>Opens the first hero's panel.</summary>
public sealed class FieldHeroClick : TownTutorialAction
{
    protected override void Act() => Ui.HeroSelectIndex(0);
}

/// <summary>Deploys the selected hero, and fills an empty potion bag.</summary>
public sealed class HeroDeployClick : TownTutorialAction
{
    protected override void Act()
    {
        Ui.ChangeStateLobbyMain();
        Ui.CompleteHeroSelection();
        if (DataManager.Inst.saveData.inventory.potionBag.Count > 0)
            return;

        Utils.AddOrUpdateItemInPotionBag(DropItemName.PowerPotion);
        Utils.AddOrUpdateItemInPotionBag(DropItemName.AvoidPotion);
        Utils.AddOrUpdateItemInPotionBag(DropItemName.CritPotion);
    }
}

/// <summary>Starts the run, as the portal does.</summary>
public sealed class GameStart : TownTutorialAction
{
    protected override void Act() => Ui.GameStartCheck();
}

/// <summary>Gives what one smelting takes.</summary>
public sealed class FoundryClick : TownTutorialAction
{
    protected override void Act()
    {
        Ui.UpdateCoins(ConstData.FoundryCost);
        Give(DropItemName.CoalOre);
    }
}

/// <summary>Gives what the knight's first weapon takes.</summary>
public sealed class ForgeClick : TownTutorialAction
{
    private const int Coins = 150;

    protected override void Act()
    {
        Ui.UpdateCoins(Coins);
        Give(DropItemName.SteelIngot);
        Give(DropItemName.Coke);
    }
}

/// <summary>Brings the heroes' equipment into the storage, with a rune to try on it.</summary>
public sealed class TempleClick : TownTutorialAction
{
    protected override void Act()
    {
        var temple = Ui.topUITemple;
        temple.AllEquipmentUnequip();
        Give(DropItemName.RunePower);

        // Not through its button, so the bulk buttons are told here: equip all is what the next step asks for.
        temple.UpdateAllEquipmentEquipButtonNewMark();
        temple.UpdateAllEquipmentUnequipButtonNewMark();
    }
}

/// <summary>Gives three potions that make one better one.</summary>
public sealed class LakeClick : TownTutorialAction
{
    protected override void Act() => Give(DropItemName.PowerPotion, 3);
}

/// <summary>Gives something that the first guest likes.</summary>
public sealed class TavernClick : TownTutorialAction
{
    protected override void Act() => Give(DropItemName.Wildflower);
}
