namespace Gloamfall.Lobby;

/// <summary>Every stage with its boss; a click puts it on the board.</summary>
public sealed class StageListPop : PopupPanel
{
    private const float RowPitch = 120;
    private const float RowGap = 8;
    private const float RowWidth = 968;

    public readonly KitButton[] rows;

    private readonly ScrollView scroll;

    public StageListPop() : base(1500)
    {
        rows = [.. DataManager.Inst.stage.stageData.Select(StageRow)];
        var list = new Column(RowGap).At(Anchor.TopCenter).With(rows);
        scroll = Add(Kit.Scroll(list).At(22, 20, Width - 44, Height - 48));
    }

    public static void StageList(int stageNumber)
    {
        LobbyUIManager.Inst.ChangeStateLobbyMain();
        LobbyTileManager.Inst.ShowStage(stageNumber);
    }

    /// <summary>Marks the stage that is on the board, and brings it into view.</summary>
    public void ScrollToShownStage()
    {
        foreach (var (number, row) in rows.Index())
            row.Style = IsReached(number) ? Theme.Tile : Theme.LockedSlot;
        rows[ShownStage.Number].Style = Theme.ActiveTab;
        scroll.Offset = (ShownStage.Number + 0.5f) * RowPitch - scroll.Height / 2;
    }

    private static bool IsReached(int number) => number <= DataManager.Inst.saveData.gameSaveData.highestStageAchieved;

    private static KitButton StageRow(StageEnemyAndFloorDifficulty stage, int number)
    {
        bool reached = IsReached(number);
        var (mark, tint) = IsReached(number + 1) ? ("icons/Tick", Theme.Good)
            : reached ? ("icons/Flag", Theme.Gold)
            : ("icons/Lock", Theme.DisabledText);
        var boss = Kit.Icon(Art.Unit(ShownStage.BossOf(stage)), 108).At(Anchor.CenterLeft, 18);
        return new KitButton(Theme.Tile, () => StageList(number)).Sized(RowWidth, RowPitch - RowGap).With(
            boss.Tinted(reached ? Color.White : Color.Gray),
            Kit.Caption(LanguageHubKey.HubStageNumber.Text(number + 1)).At(148, 12, 700, 36),
            Kit.Value(stage.name.Text()).At(148, 48, 700, 50).Tinted(reached ? Theme.Text : Theme.DisabledText),
            Kit.Icon(mark, 48).At(Anchor.CenterRight, -30).Tinted(tint));
    }
}
