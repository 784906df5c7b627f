/*
 * Fades a note panel in with a potion's icon and text, or out while clearing the choice in the
 * bag. SetTopInformationBagSlotItem takes the first path, starting the fade and then filling the
 * panel from the item's row. UpdateInformationUICanvas(false) takes the second.
 */
namespace Gloamfall.Battle;

/// <summary>Describes the potion that was tapped in the bag.</summary>
public sealed class BottomUIPotionInformation : Plate
{
    private static readonly Color _disableColor = new(0.23f, 0.23f, 0.23f);

    public readonly Image itemImage = new();
    public readonly Label description = Kit.Body();

    public BottomUIPotionInformation() : base(HudLayout.NoteStyle with { Edge = Theme.Lilac })
    {
        description.LineHeight = 1.2f;
        this.AsNote().Closed().With(
            Kit.Inset().Sized(124, 124).At(Anchor.CenterLeft, 18).With(itemImage.Filling(6, 6)),
            description.At(164, 8, 844, 140));
    }

    public Widget canvasGroup => this;

    public void SetTopInformationBagSlotItem(ItemSaveData itemData)
    {
        var row = itemData.Row;
        UpdateInformationUICanvas(true);
        FinalDisplayInformation(
            [UnitDescription.OfItem(row.translationItemName, row.description)], row.dropItemSlotSprites);
    }

    /// <summary>Shows the panel, or hides it and lets go of the potion.</summary>
    public void UpdateInformationUICanvas(bool value)
    {
        // A fade still running would otherwise compete with the new one over the panel's alpha.
        this.KillTweens();
        this.TweenAlpha(value ? 1 : 0, 0.1f).Eased(Ease.InSine);
        if (value)
            return;

        var hud = GameUIManager.Inst;
        // Decides which slot array is greyed below; the other one keeps its colours.
        bool inShop = GameManager.Inst.state == CurrentGameState.FieldCleanerShop;
        hud.lastClickedBagSlotIndex = -1;
        foreach (var slot in inShop ? hud.fieldCleanerShopBagSlots : hud.dropItemBagSlots)
            slot.Color = _disableColor;
    }

    /// <summary>
    /// The lines are joined without a separator, so each must bring its own breaks.
    /// </summary>
    public void FinalDisplayInformation(IEnumerable<string> lines, Sprite? sprite)
    {
        itemImage.Sprite = sprite;
        description.Text = UnitDescription.WithoutOuterBreaks(string.Concat(lines));
    }
}
