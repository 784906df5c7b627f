/*
 * Fills a popup grid with the drops of the shown stage's record. The constructor sizes a fixed
 * pool of slots once from the stage data, and UpdateDropItemInfo refills that pool, hides the
 * spare rows and fits the height. Call it again after the stage changes, since nothing here
 * watches for that.
 */
namespace Gloamfall.Lobby;

/// <summary>The materials and potions that the shown stage drops. Equipment and Lake recipes stay a surprise.</summary>
public sealed class DropItemInfo : PopupPanel
{
    private const int Columns = 6;
    private const float SlotSize = 148;
    private const float Gap = 14;
    private const float GridTop = 150;

    /// <summary>One for each entry of the longest drop list.</summary>
    public readonly DropItemInfoSlot[] dropItemInfoSlots;

    private readonly Label stageName = Kit.Heading().Centered();

    public DropItemInfo()
    {
        var stages = DataManager.Inst.stage;
        // Hard stages count too, so that no list of either kind outgrows the pool. Max throws on
        // an empty sequence, so at least one stage must be loaded by now.
        int longest = stages.stageData.Concat(stages.hardStageData).Max(stage => stage.dropItems.Length);
        dropItemInfoSlots =
            [.. Enumerable.Range(0, RowsFor(longest) * Columns).Select(_ => new DropItemInfoSlot(SlotSize))];
        this.With(
            stageName.At(40, 18, Width - 80, 60),
            Kit.Caption(LanguageHubKey.HubDropsNote.Text()).Centered().At(40, 80, Width - 80, 48),
            new GridLayout(Columns, new Vector2(SlotSize), Gap).At(Anchor.TopCenter, 0, GridTop)
                .With(dropItemInfoSlots));
    }

    public void UpdateDropItemInfo()
    {
        var stage = ShownStage.Record;
        stageName.Text = stage.name.Text();
        foreach (var (index, slot) in dropItemInfoSlots.Index())
        {
            var item = index < stage.dropItems.Length ? Utils.ItemRow(stage.dropItems[index]) : null;
            slot.Show(item != null && IsListed(item) ? item : null);
        }

        // FindLastIndex gives -1 where nothing is listed; the + 1 makes that 0 slots, which still
        // keep one row.
        int rows = RowsFor(Array.FindLastIndex(dropItemInfoSlots, slot => slot.button.Active) + 1);
        foreach (var (index, slot) in dropItemInfoSlots.Index())
            slot.Active = index < rows * Columns;
        // Two rows give 150 + 2 * (148 + 14) + 32 = 506.
        Height = GridTop + rows * (SlotSize + Gap) + 32;
    }

    /// <summary>
    /// Rounds up to whole rows, with a minimum of one: 0 or 6 slots give 1, and 7 give 2.
    /// </summary>
    private static int RowsFor(int slots) => Math.Max(1, (slots + Columns - 1) / Columns);

    private static bool IsListed(ItemData item) => item.itemType
        is not (DropItemType.Coin or DropItemType.RecipeLake or DropItemType.Weapon or DropItemType.Armor);
}

/// <summary>A place of the drop list, which stays as a gap where its item is not listed. A click names it.</summary>
public sealed class DropItemInfoSlot : Widget
{
    public readonly ItemCell button;

    public DropItemInfoSlot(float size) => this.With(Kit.Inset().Filling(), button = new ItemCell(size));

    public void Show(ItemData? item)
    {
        button.Active = item != null;
        button.Show(item?.dropItemSlotSprites);
        // Replaces the former handler, so a refilled slot names its present item.
        button.Clicked = () => LobbyUIManager.Inst.tooltip.TooltipView(item?.translationItemName ?? "", button);
    }
}
