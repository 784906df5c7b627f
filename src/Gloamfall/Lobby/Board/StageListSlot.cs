/*
 * Shows one stage of the list as a row whose look follows from the player's highest stage. The
 * constructor reads the save once and fixes the mark, the tints and isReached, so a row built
 * before progress was made keeps its old look. StageListPop builds the rows and later calls Mark
 * to light the one on the board.
 */
namespace Gloamfall.Lobby;

/// <summary>One stage in the list: its boss, its name, and whether it is cleared, next or still closed.</summary>
public sealed class StageListSlot : KitButton
{
    /// <summary>
    /// StageListPop takes this from its row pitch to get the gap: 120 - 112 = 8.
    /// </summary>
    public const float RowHeight = 112;

    public readonly Image image;
    public readonly Label title;

    /// <summary>
    /// Kept for Mark, which must restore the right resting style.
    /// </summary>
    private readonly bool isReached;

    public StageListSlot(StageEnemyAndFloorDifficulty stage, int number)
        : base(Theme.Tile, () => StageListPop.StageList(number))
    {
        int highest = DataManager.Inst.saveData.gameSaveData.highestStageAchieved;
        isReached = number <= highest;
        // With a highest stage of 3, numbers 0 to 2 get the tick, 3 the flag, and 4 onwards the
        // lock.
        var (mark, tint) = number < highest ? ("icons/Tick", Theme.Good)
            : isReached ? ("icons/Flag", Theme.Gold)
            : ("icons/Lock", Theme.DisabledText);
        image = Kit.Icon(Art.Unit(ShownStage.BossOf(stage)), 108).Tinted(isReached ? Color.White : Color.Gray);
        title = Kit.Value(stage.name.Text()).Tinted(isReached ? Theme.Text : Theme.DisabledText);
        // Stage numbers count from 0 in the data and from 1 on the screen.
        this.Sized(968, RowHeight).With(
            image.At(Anchor.CenterLeft, 18),
            Kit.Caption(LanguageHubKey.HubStageNumber.Text(number + 1)).At(148, 12, 700, 36),
            title.At(148, 48, 700, 50),
            Kit.Icon(mark, 48).At(Anchor.CenterRight, -30).Tinted(tint));
    }

    /// <summary>
    /// Being on the board outranks being locked, so a locked stage shown there is lit as well.
    /// </summary>
    public void Mark(bool isOnBoard) => Style = isOnBoard ? Theme.ActiveTab : isReached ? Theme.Tile : Theme.LockedSlot;
}
