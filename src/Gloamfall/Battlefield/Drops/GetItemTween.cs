namespace Gloamfall.Battlefield;

/// <summary>The entries of the HUD's <see cref="GameUIManager.dropItemEndPos"/>.</summary>
public enum DropTarget
{
    Coin = 0,
    Gem = 1,
    PotionBag = 2,
    Storage = 3,
    Fish = 5,
    FieldShuffle = 6,
}

/// <summary>The icon of an item gained, on its way to its counter or bag.</summary>
public sealed class GetItemTween : FlyingItem
{
    /// <summary>The part of the battle's HUD to which an item flies.</summary>
    public static Node SetEndPos(DropItemName itemName) => GameUIManager.Inst.dropItemEndPos[(int)TargetOf(itemName)];

    /// <summary>Flies to the battle's HUD; a currency is credited when it lands.</summary>
    public void GetTweenPlay(ItemSaveData item, Action? onComplete = null)
    {
        SoundUtility.PlaySfx(SfxName.ItemGet);
        var target = SetEndPos(item.itemName);

        // The bag's slots sparkle by themselves when they are filled.
        bool sparkles = TargetOf(item.itemName) != DropTarget.PotionBag;
        Fly(item.itemName, target, () =>
        {
            UnitManager.SetRewardValue(item);
            if (sparkles)
                Sparkle(target.WorldPosition);
            SoundUtility.PlaySfx(item.itemName == DropItemName.Coin ? SfxName.GetCoin : SfxName.PotionBagDrop);
            onComplete?.Invoke();
        });
    }

    /// <summary>Flies to the lobby's coin counter, for show only.</summary>
    public void LobbyGetTweenPlayItem(DropItemName itemName)
    {
        SoundUtility.PlaySfx(SfxName.ItemGet);
        var target = LobbyUIManager.Inst.coin[0];
        Fly(itemName, target, () =>
        {
            SoundUtility.PlaySfx(SfxName.GetCoin);
            Sparkle(target.WorldPosition);
        });
    }

    private static DropTarget TargetOf(DropItemName itemName) => Utils.ItemRow(itemName).itemType switch
    {
        DropItemType.Potion when DataManager.Inst.saveData.inventory.PotionBagHasRoom => DropTarget.PotionBag,
        DropItemType.Gem => DropTarget.Gem,
        DropItemType.Fish => DropTarget.Fish,
        DropItemType.FieldShuffle => DropTarget.FieldShuffle,
        DropItemType.Coin or DropItemType.Accessories or DropItemType.Scroll or DropItemType.Soul => DropTarget.Coin,
        _ => DropTarget.Storage,
    };
}
