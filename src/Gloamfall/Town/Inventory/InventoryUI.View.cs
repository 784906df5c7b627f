/*
 * Lays out the storage view, with one item's details at the top and a scrolling grid of slots
 * below. The constructor places the widgets of mainSlot, ties the lock button to ToggleItemLock
 * and ends by showing no item. The equip, use and unequip buttons start hidden and share one spot,
 * so just one of them should be active at a time. ShowAttributes and TintLock adjust the look
 * afterwards.
 */
namespace Gloamfall.Town;

public sealed partial class InventoryUI
{
    /// <summary>
    /// Seven cells of 130 make 910, and have to fit with their gaps into the scroll area's 998.
    /// </summary>
    private const int Columns = 7;
    private const float TextLeft = 228;
    /// <summary>
    /// The room below the last row depends on this too: the spacer's 32 - 8 and the grid's padding
    /// of 8 make 32 again.
    /// </summary>
    private const float FadeHeight = 32;

    private static readonly Vector2 CellSize = new(130, 118);
    /// <summary>
    /// Starting at 228, 20, the text ends at 928, short of the lock button at 940, and at 140, just
    /// above the attributes at 144.
    /// </summary>
    private static readonly Vector2 TextOverAttributes = new(700, 120);
    /// <summary>
    /// Taller but narrower: 228 + 606 = 834 keeps the text clear of the action buttons, which begin
    /// at 844.
    /// </summary>
    private static readonly Vector2 TextAlone = new(606, 186);

    private static readonly PlateStyle LockFrame = Theme.Slot with { Edge = Color.White };
    /// <summary>
    /// Goes from clear to the panel's own bottom colour, so the grid seems to sink into the panel
    /// at its lower edge.
    /// </summary>
    private static readonly PlateStyle Fade =
        new() { Face = new Shade(Theme.PanelFace.Bottom.WithAlpha(0), Theme.PanelFace.Bottom) };

    public readonly InventoryTopSlot mainSlot = new();
    public readonly Widget attributeTrans = new Plate(Theme.Inset with { Face = Theme.PanelFace });
    public readonly BaseButton equipButton = ActionButton(LanguageItemKey.ItemEquip);
    public readonly BaseButton useButton = ActionButton(LanguageItemKey.ItemUse);
    public readonly BaseButton unequipButton = ActionButton(LanguageItemKey.ItemUnequip);

    /// <summary>
    /// Made once, up to the storage's maximum; each slot keeps its index, which it reports when
    /// tapped.
    /// </summary>
    public readonly InventoryStorageSlot[] storageSlots =
        [.. Enumerable.Range(0, ConstData.ItemsStorageMaxSlotCount).Select(index => new InventoryStorageSlot(index))];

    private readonly Label tapHint =
        Kit.Body(LanguageItemKey.ItemTapHint.Text()).Tinted(Theme.SecondText.WithAlpha(0.6f));

    private readonly Image lockIcon = Kit.Icon("icons/Lock", 46);

    public InventoryUI()
    {
        Size = new Vector2(1052, 706);
        mainSlot.lockButton.Style = LockFrame;
        mainSlot.lockButton.Clicked = ToggleItemLock;
        this.With(
            Kit.Inset().At(16, 16, 1020, 198),
            new Plate(Theme.Slot).At(28, 26, 178, 178).With(
                mainSlot.itemImage.Filling(8, 8),
                mainSlot.xImage.At(Anchor.Center)),
            mainSlot.itemNameAndDiscription.At(Anchor.TopLeft, TextLeft, 20),
            tapHint.At(TextLeft, 26, 700, 178),
            attributeTrans.At(TextLeft, 144, 600, 60).With(
                mainSlot.equipmentTypeIcon.At(Anchor.CenterLeft, 14),
                Kit.Rule(2, 36).At(Anchor.CenterLeft, 72),
                Stat(StatLook.Power, mainSlot.power, 0),
                Stat(StatLook.Avoid, mainSlot.avoid, 1),
                Stat(StatLook.Crit, mainSlot.crit, 2)),
            mainSlot.lockButton.At(940, 26, 84, 78).With(lockIcon.At(Anchor.Center)),
            equipButton, useButton, unequipButton,
            Kit.Scroll(Grid()).At(26, 228, 998, 466),
            new Plate(Fade).At(26, 695 - FadeHeight, 980, FadeHeight));
        UpdateInventoryMainSlot(null);
    }

    /// <summary>
    /// The right edge, 844 + 180 = 1024, lines up with that of the lock button, 940 + 84.
    /// </summary>
    private static BaseButton ActionButton(LanguageItemKey text) =>
        Kit.SmallButton(text.Text()).At(844, 126, 180, 78).Hidden();

    /// <summary>
    /// Places count from 0. The last, 2, starts at 92 + 336 = 428 and ends at 588, inside the
    /// attribute plate's 600.
    /// </summary>
    private static Widget Stat(StatLook stat, Label value, int place) => new Widget().At(92 + 168 * place, 0, 160, 60)
        .With(stat.NewIcon(38).At(Anchor.CenterLeft), value.At(50, 0, 110, 60));

    /// <summary>The slots, with room below for the last row to scroll clear of the fade.</summary>
    private Column Grid() => new Column().With(
        new GridLayout(Columns, CellSize, 10) { Padding = new Vector2(2, 8) }.With(storageSlots),
        new Widget().Sized(1, FadeHeight - 8));

    /// <summary>
    /// The plate and the text change together: with the plate shown, the text gets the lower box
    /// and a smaller scale, so that it ends above the plate.
    /// </summary>
    private void ShowAttributes(bool shown)
    {
        attributeTrans.Active = shown;
        mainSlot.itemNameAndDiscription.Size = shown ? TextOverAttributes : TextAlone;
        mainSlot.itemNameAndDiscription.PixelsPerTagUnit = shown ? 1.04f : 1.14f;
    }

    /// <summary>
    /// One chained assignment gives the frame and the icon the same colour, so the two cannot drift
    /// apart.
    /// </summary>
    private void TintLock(Color color) => mainSlot.lockButton.EdgeColor = lockIcon.Color = color;
}
