/*
 * Lists the towers of hard mode, one row for each entry of hardStageData, above a box with the
 * shared rules. Rows, data and the Week table are matched by index alone, so their order must
 * agree. The rows are built once with the panel, and MarkToday then lights the current one and
 * gives it the tag.
 */
namespace Gloamfall.Lobby;

/// <summary>Which tower stands on which days, and the rules that they share.</summary>
public sealed class TowerInfoPop : PopupPanel
{
    private const float RowWidth = 968;

    /// <summary>By tower.</summary>
    private static readonly (LanguageHubKey Days, string Ticket)[] Week =
    [
        (LanguageHubKey.HubMondayTuesday, "icons/Ticket"),
        (LanguageHubKey.HubWednesdayThursday, "icons/Ticket"),
        (LanguageHubKey.HubFridaySaturday, "icons/Ticket"),
        (LanguageHubKey.HubSunday, "icons/MythicTicket"),
    ];

    /// <summary>
    /// Week needs an entry for each tower, since TowerRow indexes it with the tower's place and an
    /// index past its end throws. Field initialisers run before the constructor's body, so the rows
    /// are ready when it lays them out.
    /// </summary>
    private readonly Plate[] rows = [.. DataManager.Inst.stage.hardStageData.Select(TowerRow)];

    /// <summary>
    /// One tag serves the whole panel and belongs to no row until MarkToday adds it. It stands 12
    /// above the row's edge, within the column's gap of 16.
    /// </summary>
    private readonly Plate todayTag = new Plate(Theme.ActionButton).Sized(150, 50).At(Anchor.TopRight, -24, -12).With(
        Kit.Value(LanguageHubKey.HubToday.Text()).OfSize(TextSize.Caption).Tinted(Theme.DarkText)
            .Centered().Filling(8));

    public TowerInfoPop() : base(1090) => this.With(
        new Column(16).At(Anchor.TopCenter, 0, 30).With(rows),
        Kit.Inset().Sized(RowWidth, 250).At(Anchor.BottomCenter, 0, -40)
            .With(Kit.Body(LanguageHubKey.HubTowerRules.Text()).Filling(32, 14)));

    public void MarkToday()
    {
        // ShownStage.Tower is capped at the last tower, so a day index beyond the data marks the
        // last row.
        var today = rows[ShownStage.Tower];
        // Each row is restyled, so the row lit by an earlier call goes back to the plain tile.
        Array.ForEach(rows, row => row.Style = row == today ? Theme.ActiveTab : Theme.Tile);
        today.Add(todayTag);
    }

    private static Plate TowerRow(StageEnemyAndFloorDifficulty tower, int index) =>
        new Plate(Theme.Tile).Sized(RowWidth, 174).With(
            Kit.Icon(Art.Unit(ShownStage.BossOf(tower)), 164).At(Anchor.CenterLeft, 18),
            Kit.Caption(Week[index].Days.Text()).At(204, 18, 580, 38),
            Kit.Heading(tower.name.Text()).Tinted(Theme.Gold).At(204, 56, 600, 58),
            Kit.Body(LanguageHubKey.HubTowerFloors.Text(tower.totalFloor)).At(204, 116, 580, 40),
            Kit.Icon(Week[index].Ticket, 92).At(Anchor.CenterRight, -50, 10));
}
