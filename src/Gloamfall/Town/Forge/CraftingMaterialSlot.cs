/*
 * Draws one unit of a recipe as a button with a tick in its corner. Show puts in the item and sets
 * the slot back to waiting; SetPlaced then switches the picture's tint, the plate style and the
 * tick together. The placed state has no field of its own: IsPlaced reads it from whether the tick
 * is active.
 */
namespace Gloamfall.Town;

/// <summary>One unit that a recipe needs. It lights up once that lies on the anvil, and names it when tapped.</summary>
public sealed class CraftingMaterialSlot : KitButton
{
    private const float TooltipOffset = 0.25f;

    private static readonly Color _meterialCheckColor = new(0.29f, 0.859f, 1);
    private static readonly Color _checkColor = new(1, 1, 1, 0.9f);
    private static readonly PlateStyle Waiting = Theme.Slot with { Edge = Theme.Disabled };

    private static readonly PlateStyle Placed =
        Theme.Slot with { Face = Color.Hex(0x16324E), Edge = _meterialCheckColor, EdgeWidth = 4 };

    private static readonly PlateStyle Badge =
        Theme.Rounded with { Face = _meterialCheckColor, Edge = Theme.Ink, EdgeWidth = 3 };

    public readonly Image materialImage = new();
    public string tooltip = "";

    private readonly Plate tick = new Plate(Badge).Sized(38, 38).Hidden();

    public CraftingMaterialSlot() : base(Waiting)
    {
        Size = new Vector2(124);
        // The text is read when the slot is tapped, so it names the item last given to Show.
        Clicked = () => MessageWidgets.Inst.tooltip.TooltipView(tooltip, this, TooltipOffset);
        this.With(
            materialImage.Filling(8, 8),
            tick.At(Anchor.TopRight, 6, -6).With(Kit.Icon("icons/Tick", 22).At(Anchor.Center).Tinted(Theme.Ink)));
    }

    public bool IsPlaced => tick.Active;

    public void Show(ItemData material)
    {
        tooltip = material.translationItemName;
        materialImage.Sprite = material.dropItemSlotSprites;
        SetPlaced(false);
    }

    public void SetPlaced(bool placed)
    {
        // The burst belongs to the change from waiting to placed, so this must run before
        // tick.Active is overwritten below. Repeated calls with true stay quiet.
        if (placed && !IsPlaced)
            Utils.UIPaticlePlay(PoolObject.ActionCountReset, WorldPosition);

        materialImage.Color = placed ? _checkColor : Color.White;
        Style = placed ? Placed : Waiting;
        tick.Active = placed;
    }
}
