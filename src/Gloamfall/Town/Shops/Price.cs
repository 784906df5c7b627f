namespace Gloamfall.Town;

/// <summary>What the shops take in payment.</summary>
public enum Tender
{
    Coins,
    Gems,
    Fish,
    SoulFrost,

    /// <summary>Items of that name from the storage.</summary>
    Diamonds,
}

/// <summary>An amount of one tender.</summary>
public readonly record struct Price(Tender Tender, int Amount)
{
    /// <summary>Payments that are still counting down are already spent.</summary>
    public bool IsAffordable => Held(Tender) >= Amount;

    public Sprite Icon => Tender switch
    {
        Tender.Coins => Art.Get("icons/Coin"),
        Tender.Gems => Art.Get("icons/Gem"),
        Tender.Fish => Art.Get("icons/Fish"),
        Tender.SoulFrost => Art.Get("icons/SoulFrost"),
        _ => Art.Item(DropItemName.Diamond),
    };

    /// <summary>What a player who cannot pay it is told.</summary>
    public LanguageMessageKey Shortage => Tender switch
    {
        Tender.Coins => LanguageMessageKey.InsufficientCoins,
        Tender.Gems => LanguageMessageKey.NotEnoughGems,
        Tender.Fish => LanguageMessageKey.NotEnoughFish,
        Tender.SoulFrost => LanguageMessageKey.NotEnoughSoulFrost,
        _ => LanguageMessageKey.InsufficientDiamonds,
    };

    public static int Held(Tender tender) => tender switch
    {
        Tender.Coins => Utils.SpendableCoins,
        Tender.Gems => Utils.SpendableGems,
        Tender.Fish => DataManager.Inst.saveData.gameSaveData.fish,
        Tender.SoulFrost => DataManager.Inst.saveData.gameSaveData.soulFrost,
        _ => Utils.GetInventoryItem(DropItemName.Diamond)?.amount ?? 0,
    };
}
