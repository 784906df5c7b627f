using Gloamfall.Backend;

namespace Gloamfall.Online;

/// <summary>
/// Loads the ranking's rows once, when the first lobby starts. Other players' names and saves are outside input:
/// a name shows as it is spelled, and a save that makes no sense is passed over.
/// </summary>
public sealed class RankingDataCacheManager : Node
{
    private const int BoardSize = ConstData.MaxRankingDataCount;
    private const int TopRankerCount = 3;
    private const int MaxNameLength = 12;
    private const string OthersColor = "white";
    private const string OwnColor = "#FF4538";

    /// <summary>The medals for rank 1, 2 to 5, 6 to 10, 11 to 20, and any other.</summary>
    public readonly Sprite[] battlePointSprite = [.. Enumerable.Range(1, 5).Select(n => Art.Get($"icons/Medal{n}"))];

    public List<RankData> battlePointRankData = [];
    public List<RankData> highestLevelEquipmentRankData = [];
    public List<TopRankerData> topRankerData = [];
    public RankData myBattlePointRankData = new();
    public RankData myHighestLevelEquipmentRankData = new();
    public bool isCacheLoaded;

    public static RankingDataCacheManager Inst => Instances.Get<RankingDataCacheManager>();

    private static SaveData OwnSave => DataManager.Inst.saveData;

    /// <summary>The rows that have a rank and an icon, in order and numbered without a gap.</summary>
    public static List<RankData> CleanAndSortRankData(List<RankData> rankDataList) =>
    [
        .. rankDataList.Where(row => row is { rank: > 0, icon: not null }).OrderBy(row => row.rank)
            .Select((row, index) => new RankData { rank = index + 1, icon = row.icon, description = row.description }),
    ];

    public Sprite GetBattlePointIcon(int rank) => battlePointSprite[rank switch
    {
        1 => 0,
        >= 2 and <= 5 => 1,
        >= 6 and <= 10 => 2,
        >= 11 and <= 20 => 3,
        _ => 4,
    }];

    /// <summary>Faults, and leaves the cache unloaded, only where a board itself cannot be read.</summary>
    public async Task LoadDataAsync()
    {
        isCacheLoaded = false;
        await LoadBattlePoints();
        await LoadEquipment();
        isCacheLoaded = true;
    }

    protected override void OnRegister()
    {
        if (Instances.Find<RankingDataCacheManager>() != null)
        {
            Destroy();
            return;
        }

        Instances.Register(this);
        Persist();
    }

    protected override async void OnStart()
    {
        try
        {
            await LoadDataAsync();
        }
        catch (BackendException error)
        {
            Log.Warning($"The ranking could not be loaded: {error.Message}");
        }
    }

    private static async Task<T?> OrDefault<T>(Task<T> call)
    {
        try
        {
            return await call;
        }
        catch (BackendException)
        {
            return default;
        }
    }

    /// <summary>The name without tags that work or line breaks, and no longer than one that the game gives.</summary>
    private static string Shown(string name)
    {
        string letters = string.Concat(name.Where(letter => !char.IsControl(letter)));
        return RichText.Escape(Graphemes.Take(letters, MaxNameLength));
    }

    private static string Describe(string color, string value, string name) =>
        $"<color={color}>{value}</color>     {Shown(name)}";

    /// <summary>A new account's record holds the empty item, which is no best piece.</summary>
    private static BestPiece? BestPieceOf(SaveData? save) =>
        save?.gameSaveData.highestLevelUpgradedEquipment is { } piece
        && Utils.ReturnItemData(piece.itemName) is { IsEquipment: true } row
            ? new(row.dropItemSlotSprites, $"+{piece.EnchantLevel}", row.translationItemName)
            : null;

    private async Task LoadBattlePoints()
    {
        var board = await LeaderboardHandler.GetLeaderboardAsync(LeaderboardType.BattlePoint, BoardSize);
        battlePointRankData = CleanAndSortRankData(
            board.ConvertAll(entry => Row(entry.Position + 1, entry.StatValue, OthersColor, entry.DisplayName)));

        var (rank, score) = await OrDefault(LeaderboardHandler.GetMyRankAndScore(LeaderboardType.BattlePoint));
        myBattlePointRankData =
            Row(rank, rank > 0 ? score : OwnSave.gameSaveData.battlePoint, OwnColor, OwnSave.settings.nickName);

        RankData Row(int place, int points, string color, string name) => new()
        {
            rank = place,
            icon = GetBattlePointIcon(place),
            description = Describe(color, $"{points} P", name),
        };
    }

    private async Task LoadEquipment()
    {
        const LeaderboardType Board = LeaderboardType.HighestLevelUpgradedEquipment;
        List<RankData> rows = [];
        topRankerData = [];
        foreach (var entry in await LeaderboardHandler.GetLeaderboardAsync(Board, BoardSize))
        {
            if (BestPieceOf(await OrDefault(BackendSaveDataHandler.LoadDataAsync(entry.PlayerId))) is not { } piece)
                continue;

            rows.Add(piece.Row(entry.Position + 1, OthersColor, entry.DisplayName));
            if (topRankerData.Count < TopRankerCount)
                topRankerData.Add(piece.Card(entry.DisplayName));
        }

        highestLevelEquipmentRankData = CleanAndSortRankData(rows);
        var (rank, _) = await OrDefault(LeaderboardHandler.GetMyRankAndScore(Board));
        myHighestLevelEquipmentRankData = BestPieceOf(OwnSave)?.Row(rank, OwnColor, OwnSave.settings.nickName) ?? new();
    }

    /// <summary>A player's best piece of equipment, as the ranking shows it.</summary>
    private sealed record BestPiece(Sprite Icon, string Level, string Name)
    {
        public RankData Row(int rank, string color, string owner) =>
            new() { rank = rank, icon = Icon, description = Describe(color, $"{Level} {Name}", owner) };

        public TopRankerData Card(string owner) =>
            new() { icon = Icon, equipmentLevel = Level, nickNameAndEquipmentName = $"{Shown(owner)}<br>{Name}" };
    }
}
