namespace Gloamfall.Lobby;

/// <summary>Every stage with its boss; a click puts it on the board.</summary>
public sealed class StageListPop : PopupPanel
{
    private const float RowPitch = 120;

    public readonly Column content = new(RowPitch - StageListSlot.RowHeight);

    private readonly StageListSlot[] _slots;
    private readonly ScrollView scroll;

    public StageListPop() : base(1500)
    {
        _slots = [.. DataManager.Inst.stage.stageData.Select((stage, number) => new StageListSlot(stage, number))];
        scroll = Add(Kit.Scroll(content.At(Anchor.TopCenter).With(_slots)).At(22, 20, Width - 44, Height - 48));
    }

    public StageListSlot this[int stageNumber] => _slots[stageNumber];

    public static void StageList(int stageNumber)
    {
        LobbyUIManager.Inst.ChangeStateLobbyMain();
        LobbyTileManager.Inst.ShowStage(stageNumber);
    }

    /// <summary>Marks the stage that is on the board, and brings it into view.</summary>
    public void ScrollToShownStage()
    {
        foreach (var (number, slot) in _slots.Index())
            slot.Mark(isOnBoard: number == ShownStage.Number);
        scroll.Offset = (ShownStage.Number + 0.5f) * RowPitch - scroll.Height / 2;
    }
}
