/*
 * Runs a visit to the stall, from ResetFieldCleanerShop, which clears fieldCleanerShopConfirmed
 * and refills the shelves, to FieldCleanerShopClose, which sets that flag. A potion goes straight
 * into the potion bag and lowers its slot's TakesLeft, while fish are paid for in gems and saved
 * as part of the purchase. After a change the shelves, bag squares and fish counter have to be
 * redrawn by UpdateSlot, SetDropItemPotionBagSlots and ShowFish.
 */
namespace Gloamfall.Battle;

/// <summary>The merchant cat's stall: four potions that are free twice a visit, and fish for gems.</summary>
public sealed partial class FieldCleanerShop : Widget
{
    private const int FishPrice = 100;
    private const int FishAmount = 10;

    private readonly FieldCleanerShopSellItemData[] _sellItems =
    [
        new(DropItemName.GreaterPowerPotion), new(DropItemName.AvoidPotion), new(DropItemName.CardsShuffle),
        new(DropItemName.UnavoidablePotion),
    ];

    private static GameUIManager Hud => GameUIManager.Inst;

    private static SaveData Save => DataManager.Inst.saveData;

    /// <summary>Begins a visit.</summary>
    public void ResetFieldCleanerShop()
    {
        GameManager.Inst.fieldCleanerShopConfirmed = false;
        // The takes are refilled before UpdateSlot, because Show reads them. The other way round,
        // a shelf emptied on the last visit would stay grey with its button off.
        foreach (var slot in slots)
            slot.TakesLeft = ConstData.FieldCleanerShopMaxBuyCount;
        UpdateSlot();
        ShowFish();
    }

    public void UpdateSlot()
    {
        foreach (var (slot, good) in slots.Zip(_sellItems))
            slot.Show(good.sellItems);
    }

    public void UpdateFieldCleanerShop()
    {
        Utils.SetDropItemPotionBagSlots(bagSlots);
        ResetShopParticles();
    }

    public void ResetShopParticles()
    {
        FieldCleanerShopParticleStop();
        foreach (var slot in slots)
            slot.particle.Play();
    }

    public void FieldCleanerShopParticleStop()
    {
        foreach (var slot in slots)
            slot.particle.Stop();
    }

    /// <summary>Takes one of a good into the potion bag.</summary>
    public void BuyADItem(int index)
    {
        var slot = slots[index];
        if (slot.bought)
            return;

        // A full bag ends the attempt before TakesLeft is lowered, so it costs the player none of
        // the takes.
        if (!Save.inventory.PotionBagHasRoom)
        {
            Utils.InformationMsg(LanguageMessageKey.BagFull);
            return;
        }

        GetBuyAdItem(_sellItems[index].sellItems);
        // Lowered before the redraw: the last take brings 1 down to 0, bought becomes true, and
        // UpdateSlot shows the shelf as sold out.
        slot.TakesLeft--;
        UpdateSlot();
    }

    /// <summary>Changes gems into fish.</summary>
    public void BuyGemItem()
    {
        if (Utils.SpendableGems < FishPrice)
        {
            Utils.InformationMsg(LanguageMessageKey.NotEnoughGems);
            return;
        }

        // The fish are granted in the callback, so they arrive only when UpdateCollectedGems runs
        // it. They are added before SaveData, so that the save handed over contains them, and
        // before ShowFish, which reads them back from the save.
        Hud.UpdateCollectedGems(-FishPrice, () =>
        {
            Utils.InformationMsg(LanguageMessageKey.FishyFishCredited);
            Save.gameSaveData.fish = SaveBounds.Gain(Save.gameSaveData.fish, FishAmount);
            BackendSaveDataHandler.SaveData(Save);
            Hud.UpdateFishAndFieldShuffleCount();
            ShowFish();
            SoundUtility.PlaySfx(SfxName.ItemGet);
            Hud.openParticle.Play();
        });
    }

    public void FieldCleanerShopClose()
    {
        FieldCleanerShopParticleStop();
        GameManager.Inst.fieldCleanerShopConfirmed = true;
        Interactable = false;
        Utils.OffCnavasGroup(this);
    }

    protected override void OnStart()
    {
        // The HUD is given the coin and gem labels but not the fish label, which is why BuyGemItem
        // calls ShowFish itself.
        Hud.coin.Add(coins.Label);
        Hud.gem.Add(gems.Label);
        (coins.Label.Text, gems.Label.Text) = ($"{Save.gameSaveData.coin}", $"{Save.gameSaveData.gem}");
    }

    private void GetBuyAdItem(ItemData good)
    {
        SoundUtility.PlaySfx(SfxName.ItemGet);
        // The bag gets a copy with an amount of one, because the same row serves the next take.
        Save.inventory.potionBag.Add(good.itemSaveData.DeepCopyWithSingleAmount());
        Utils.SetDropItemPotionBagSlots(bagSlots);
        Hud.bottomUIPotionInformation.UpdateInformationUICanvas(false);
    }

    private void ShowFish() => fish.Label.Text = $"{Save.gameSaveData.fish}";
}
