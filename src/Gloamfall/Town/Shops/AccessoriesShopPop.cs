/*
 * Lets the player pick an accessory and pay for it with diamonds. KindButton sets the tray that
 * SlotClick reads, and SlotClick keeps the chosen name and cost in fields that BuyButton later
 * charges and delivers from, so a choice must come before a purchase. Diamonds settle inside
 * Till.Pay, so the accessory is stored before the sparks, the toast and the redrawn price.
 */
namespace Gloamfall.Town;

/// <summary>The accessories shop: a tray for each class of hero, paid for with diamonds from the storage.</summary>
public sealed partial class AccessoriesShopPop : PopupPanel
{
    public bool hasPurchaseOccurred;

    private readonly AccessoriesSellData[] _accessoriesSellData = DataManager.Inst.equipmentData.accessoriesSellDatas;

    private int _currentKindIndex;
    private DropItemName _currentAccessoriesName;
    private int _currentAccessoriesCost;

    private AccessoriesInfo[] Tray => _accessoriesSellData[_currentKindIndex].accessoriesInfo;

    private Price CurrentPrice => new(Tender.Diamonds, _currentAccessoriesCost);

    public void SetAccessoriesShopOpen()
    {
        // The tray comes first, because SlotClick looks its index up in the tray of the current
        // kind.
        KindButton(0);
        SlotClick(0);
    }

    /// <summary>Shows another tray. The chosen accessory stays until one of this tray is tapped.</summary>
    public void KindButton(int index)
    {
        _currentKindIndex = index;
        ShowKinds();
        UpdateSlotImage();
    }

    public void SlotClick(int index)
    {
        (_currentAccessoriesName, _currentAccessoriesCost) = Tray[index];
        accessoriesMainSlot.Show(Utils.ItemRow(_currentAccessoriesName));
        UpdateSlotImage();
        ShowPrice();
    }

    public void BuyButton()
    {
        if (!Till.RequireFunds(CurrentPrice))
            return;

        Till.Pay(CurrentPrice, GiveAccessory);
        Till.ParticlePlay();
        Utils.InformationMsg(LanguageMessageKey.AccessoryPurchaseComplete);
        hasPurchaseOccurred = true;
        // Redrawn last, because the payment has just changed the number of diamonds held.
        ShowPrice();
    }

    public void PaticleOnOff(bool play)
    {
        accessoriesMainSlot.particle.SetPlaying(play);
        sign.Sparkle.SetPlaying(play);
    }

    private void GiveAccessory() => Till.ItemToStorage(_currentAccessoriesName);
}
