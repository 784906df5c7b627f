namespace Gloamfall.Data;

/// <summary>The checkpoint of a run, kept on the device so that an interrupted run can go on.</summary>
public sealed partial class LocalSaveData
{
    public int currentChallengeStageNumber;
    public int currentChallengeFloorNumber;
    public int currentDeployedHeroIndex;
    public int reviveCount;
    public int moonCount;
    public List<UnitSaveStatData> unitSaveStatDatas = [];
    public List<DropItemEntry> fieldCleanerdropItemsBagList = [];
    public List<SavedCardData> savedCardDatas = [];

    /// <summary>A checkpoint without heroes stands for none.</summary>
    public bool IsPresent => unitSaveStatDatas.Count > 0;

    /// <summary>One kind of item in the thieving cat's bag.</summary>
    public sealed class DropItemEntry()
    {
        public DropItemName itemName;
        public int amount;

        public DropItemEntry(DropItemName itemName, int amount) : this() =>
            (this.itemName, this.amount) = (itemName, amount);
    }

    /// <summary>One card of the deck.</summary>
    public sealed class SavedCardData()
    {
        public MoveStyle moveStyle;
        public AttackStyle attackStyle;
        public SkillStyle skillStyle;

        public SavedCardData(CardData card) : this() =>
            (moveStyle, attackStyle, skillStyle) = (card.moveStyle, card.attackStyle, card.skillStyle);
    }
}

/// <summary>A hero's power at the checkpoint.</summary>
public sealed class UnitSaveStatData()
{
    public UnitName unitName;
    public int power;

    public UnitSaveStatData(UnitName unitName, int power) : this() => (this.unitName, this.power) = (unitName, power);
}
