/*
 * Holds the player's progress as public fields, which SaveJson stores in declaration order. Arrays
 * from older saves are brought up to the present counts in two ways: the copy constructor resizes
 * the tip and tutorial flags, while MigrateMissionData lengthens the mission checks. The copy
 * constructor leaves the number of mission checks as it was, so migration must run before a
 * mission that is newer than the save can be completed.
 */
using System.Globalization;

namespace Gloamfall.Data;

/// <summary>The player's currencies, progress and first-time flags.</summary>
public sealed class GameSaveData : SaveRecord
{
    public int coin;
    public int gem;
    public int fish;
    public int fieldShuffle;
    public int towerEntryTicket;
    public int mythicTowerEntryTicket;
    public int soulFrost;

    /// <summary>The highest open stage, counted from 0.</summary>
    public int highestStageAchieved;

    public ItemSaveData? highestLevelUpgradedEquipment;
    public int battlePoint;
    public string lastLoginTimeString = "";
    public float itemDropRate;

    /// <summary>The tips seen: the lobby's, then the battle's.</summary>
    public bool[] tipWindowCheck = new bool[GetTipWindowCheckCount()];

    /// <summary>
    /// SaveBounds.Apply uses the same constant as lower and upper bound, so any other number is
    /// replaced there.
    /// </summary>
    public int maxDeployServantCount = ConstData.ServantSlotMaxCount;
    public bool[] tutorialCheck = new bool[GetTutorialCheckCount()];
    /// <summary>
    /// FilledUp creates a separate check for each place; a bare new array would hold nulls, and
    /// resetting the missions would throw.
    /// </summary>
    public MissionClearCheck[] missionDayClearChecks = FilledUp([], ConstData.MissionDayCount);
    public MissionClearCheck[] missionWeekClearChecks = FilledUp([], ConstData.MissionWeekCount);

    public GameSaveData()
    {
    }

    /// <summary>A deep copy whose tip and tutorial flags have today's lengths.</summary>
    public GameSaveData(GameSaveData other)
    {
        coin = other.coin;
        gem = other.gem;
        fish = other.fish;
        fieldShuffle = other.fieldShuffle;
        towerEntryTicket = other.towerEntryTicket;
        mythicTowerEntryTicket = other.mythicTowerEntryTicket;
        soulFrost = other.soulFrost;
        highestStageAchieved = other.highestStageAchieved;
        highestLevelUpgradedEquipment = other.highestLevelUpgradedEquipment?.DeepCopy();
        battlePoint = other.battlePoint;
        // Copying through the property turns text that is no time into the minimum date, written
        // out in full.
        LastLoginTime = other.LastLoginTime;
        itemDropRate = other.itemDropRate;
        tipWindowCheck = Resized(other.tipWindowCheck, GetTipWindowCheckCount());
        maxDeployServantCount = other.maxDeployServantCount;
        tutorialCheck = Resized(other.tutorialCheck, GetTutorialCheckCount());
        missionDayClearChecks = Array.ConvertAll(other.missionDayClearChecks, check => check.DeepCopy());
        missionWeekClearChecks = Array.ConvertAll(other.missionWeekClearChecks, check => check.DeepCopy());
        KeepNewerMembers(other);
    }

    /// <summary>The minimum date where the stored text is empty or no time.</summary>
    public DateTime LastLoginTime
    {
        // RoundtripKind keeps the kind that the "o" format wrote; without it, a UTC time would
        // come back converted to local time.
        get => DateTime.TryParse(lastLoginTimeString, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind,
            out var time) ? time : DateTime.MinValue;
        set => lastLoginTimeString = value.ToString("o", CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Both groups share one array: with 4 lobby tips the battle's first flag has index 4, and a
    /// fifth lobby tip would move it to 5.
    /// </summary>
    public static int GetTipWindowCheckCount() =>
        Enum.GetValues<TipWindowTypeLobby>().Length + Enum.GetValues<TipWindowTypeGame>().Length;

    public static int GetTutorialCheckCount() => Enum.GetValues<TutorialList>().Length;

    /// <summary>
    /// The enumeration's value is the index, so it must lie below the array's length.
    /// </summary>
    public void CompleteMission(MissionDayType mission) => missionDayClearChecks[(int)mission].CompleteMission();

    public void ResetDayMissions() => Array.ForEach(missionDayClearChecks, check => check.Reset());

    public void ResetWeekMissions() => Array.ForEach(missionWeekClearChecks, check => check.Reset());

    /// <summary>Adds the checks of missions that are newer than the save.</summary>
    public void MigrateMissionData()
    {
        missionDayClearChecks = FilledUp(missionDayClearChecks, ConstData.MissionDayCount);
        missionWeekClearChecks = FilledUp(missionWeekClearChecks, ConstData.MissionWeekCount);
    }

    /// <summary>
    /// Keeps the very record it is given, so later changes to that item show here too.
    /// </summary>
    public void SetHighestLevelUpgradedEquipment(ItemSaveData item) => highestLevelUpgradedEquipment = item;

    /// <summary>
    /// Flags keep their index: 5 stored flags and a count of 7 give those 5 and two false, a count
    /// of 3 gives the first 3.
    /// </summary>
    private static bool[] Resized(bool[] flags, int count) =>
        [.. Enumerable.Range(0, count).Select(flags.ElementAtOrDefault)];

    /// <summary>
    /// Never shortens: 6 checks and a count of 4 stay 6. Existing checks are reused as the same
    /// objects, and only missing or null places get a new one.
    /// </summary>
    private static MissionClearCheck[] FilledUp(MissionClearCheck[] checks, int count) =>
    [
        .. Enumerable.Range(0, Math.Max(count, checks.Length))
            .Select(index => checks.ElementAtOrDefault(index) ?? new MissionClearCheck()),
    ];
}
