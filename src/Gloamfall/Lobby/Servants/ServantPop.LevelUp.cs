/*
 * Takes the payment for a servant's next level and raises it. Both buttons check the servant and
 * the price, set _isEnchantAnim and charge through the hub, whose callback ServantLevelUp raises
 * the level, renews the stats, may open the next of the chain and redraws the popup. The flag is
 * cleared in that callback, so neither button can start a second payment before then. The price
 * belongs to the servant shown at the press, and the callback keeps hold of that same servant.
 */
namespace Gloamfall.Lobby;

// A level costs two materials and coins, or gems alone.
public sealed partial class ServantPop
{
    /// <summary>
    /// Price is read by position: items at 0 and 1, coins at 2, gems at 3. The cells in
    /// materialSlots follow the same order, so these constants and the table must change together.
    /// </summary>
    private const int ItemMaterials = 2;
    private const int CoinEntry = 2;
    private const int GemEntry = 3;

    /// <summary>A level has been paid for, and the counter is still running.</summary>
    private bool _isEnchantAnim;

    private ServantMaterial[] Price => _currentServantUnitBaseData.servantMaterials;

    private ServantMaterial[] RequiredMaterials => Price[..ItemMaterials];

    /// <summary>The first material that the storage lacks, if any.</summary>
    private DropItemName? _insufficientItemName => Array.Find(RequiredMaterials, part => !CanPay(part))?.materialName;

    private bool _areMaterialsSufficient => _insufficientItemName == null;

    private bool _isGemSufficient => CanPay(Price[GemEntry]);

    /// <summary>The servant shown, if it is opened and can still rise.</summary>
    private UnitSaveData? Trainee =>
        _currentSelectServantUnitSaveData is { level: < ConstData.ServantMaxLevel } servant ? servant : null;

    public void MaterialEnchantButton()
    {
        if (_isEnchantAnim || Trainee is not { } servant)
            return;

        if (_insufficientItemName is { } missing)
        {
            Utils.InformationMsg(missing.Text(), LanguageMessageKey.Insufficient);
        }
        else if (!CanPay(Price[CoinEntry]))
        {
            Utils.InformationMsg(LanguageMessageKey.InsufficientCoins);
        }
        else
        {
            // Set before the charge: if it were set afterwards and the callback had already run,
            // it would stay true and block both buttons.
            _isEnchantAnim = true;
            foreach (var material in RequiredMaterials)
                Save.inventory.Take(Utils.GetInventoryItem(material.materialName)!, material.cost);
            Utils.RedrawLobbyStorage();
            Hub.UpdateCoins(-Price[CoinEntry].cost, () => ServantLevelUp(servant));
        }
    }

    public void GemEnchantButton()
    {
        if (_isEnchantAnim || Trainee is not { } servant)
            return;

        if (!_isGemSufficient)
        {
            Utils.InformationMsg(LanguageMessageKey.NotEnoughGems);
            return;
        }

        _isEnchantAnim = true;
        Hub.UpdateGems(-Price[GemEntry].cost, () => ServantLevelUp(servant));
    }

    /// <summary>
    /// An item that is not in the inventory counts as 0. For a cost of 2, holding 1 fails and
    /// holding 2 is enough.
    /// </summary>
    private static bool CanPay(ServantMaterial part) => part.cost <= part.materialName switch
    {
        DropItemName.Coin => Utils.SpendableCoins,
        DropItemName.Gem => Utils.SpendableGems,
        var item => Utils.GetInventoryItem(item)?.amount ?? 0,
    };

    /// <summary>Raises the servant that was paid for, whichever one is shown by now.</summary>
    private void ServantLevelUp(UnitSaveData servant)
    {
        _isEnchantAnim = false;
        hasPurchaseOccurred = true;
        // The level rises first, because both the stats and the opening of the next servant are
        // worked out from it.
        servant.level++;
        ServantGrowth.SetServantLevel(servant);
        if (ServantGrowth.NextServantOpen(servant) is { } opened)
            unseen.Add(opened);

        Refresh();
        Hub.bottomUIHeroSlot.UpdateBottomHeroSlots();
        SoundUtility.PlaySfx(SfxName.ItemGet);
        Hub.openParticle.Play();
        // The player may have left the building or chosen another servant while the counter ran,
        // and then the picture on screen is not the one to celebrate.
        if (IsVisited && servant == _currentSelectServantUnitSaveData)
            servantMainSlot.Celebrate();
    }

    private void CheckMaterialsAndGems()
    {
        foreach (var (slot, part) in materialSlots.Zip(Price))
            slot.Amount.Color = CanPay(part) ? Theme.Text : Theme.Power;

        // This mark depends on the two items alone; the coins are checked at the press.
        enhanceButtons[0].newMark.Active = Trainee != null && _areMaterialsSufficient;
        enhanceButtons[1].newMark.Active = Trainee != null && _isGemSufficient;
    }
}
