/*
 * Builds the ranking window: three cards for the best, two tabs, a scrolling board and a separate
 * row below it. The constructor creates the board's rows in advance, as many as
 * ConstData.MaxRankListCount, and they start hidden, so a longer list needs a higher constant. A
 * press on a tab calls SwitchLeaderboard with that tab's type.
 */
namespace Gloamfall.Lobby;

public sealed partial class TopUIRanking
{
    public readonly Column slotParent = new() { Width = RankSlot.RowWidth };
    public readonly RankSlot myRankSlot = new(Theme.Slot with { Edge = Theme.GoldEdge, EdgeWidth = 3 });
    public readonly BaseButton battlePointLeaderboardButton, highestLevelEquipmentLeaderboardButton;
    /// <summary>
    /// Lies over the same area as the board and emptyNote, which starts hidden so that the two
    /// texts don't overlap.
    /// </summary>
    public readonly Label infoText = Kit.Heading("Loading...").Tinted(Theme.SecondText).Centered();

    public readonly Label topInfoText =
        Kit.Body(LanguageLobbyKey.InformationTextRanking.Text()).Tinted(Theme.SecondText);

    /// <summary>First, second and third place.</summary>
    public readonly TopRankerSlot[] topRankerSlots =
        [new(1, Theme.Gold, 400), new(2, Color.Hex(0xCFD8F0), 366), new(3, Color.Hex(0xE09A66), 366)];

    private readonly RankSlot[] _rankSlots =
        [.. Enumerable.Range(0, ConstData.MaxRankListCount).Select(_ => new RankSlot(Theme.Tile).Hidden())];

    private readonly Label emptyNote =
        Kit.Body(LanguageLobbyKey.InformationTextRankingEmpty.Text()).Tinted(Theme.SecondText).Centered().Hidden();

    private readonly ScrollView board;

    public TopUIRanking()
    {
        Height = LobbyLayout.TallWindowHeight;
        battlePointLeaderboardButton = Tab(LanguageCommonKey.JourneyPointRanking, LeaderboardType.BattlePoint);
        highestLevelEquipmentLeaderboardButton =
            Tab(LanguageCommonKey.EnhancementPointRanking, LeaderboardType.HighestLevelUpgradedEquipment);
        board = Kit.Scroll(slotParent.At(Anchor.TopCenter).With(_rankSlots));

        AddBanner(LanguageLobbyKey.Ranking.Text(), topInfoText, Art.Get("icons/Ranking"), 230);
        // The cards stand as second, first, third, while the array stays in order of place.
        // Aligned at their lower ends, the first card of 400 rises 34 above its neighbours of 366.
        this.With(
            new Row(14) { Across = Align.End }.At(Anchor.TopCenter, 0, 264)
                .With(topRankerSlots[1], topRankerSlots[0], topRankerSlots[2]),
            new Row(14).At(Anchor.TopCenter, 0, 686)
                .With(highestLevelEquipmentLeaderboardButton, battlePointLeaderboardButton),
            Kit.Inset().At(26, 786, 1000, 712).With(board.Filling(2, 6), infoText.Filling(), emptyNote.Filling(80)),
            myRankSlot.At(Anchor.BottomCenter, 0, -22));
    }

    /// <summary>
    /// Two tabs of 493 and the gap of 14 make 1000, the width of the inset below them.
    /// </summary>
    private BaseButton Tab(LanguageCommonKey name, LeaderboardType type) =>
        Kit.SmallButton(name.Text(), () => SwitchLeaderboard(type)).Sized(493, 84);
}
