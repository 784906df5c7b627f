namespace Gloamfall.Town;

/// <summary>The special shop's goods, and their keys in the SpecialItem table.</summary>
public enum SellItemName
{
    FreeGem = 0,
    EntryTicketGem = 3,
    EntryTicketFish = 4,
    PotionBag = 5,
    ItemStorage = 6,
    ItemStorageGem = 7,
    Fish33 = 8,
    LevelPointReset3 = 9,
    FieldShuffle11 = 10,
}
