/*
 * Stacks a glow, a faint icon and an item's picture on a round button. Show switches them and the
 * frame together, so a slot looks either empty or filled. It keeps no item, and a click goes to
 * the owner's action.
 */
namespace Gloamfall.Town;

/// <summary>A round place of a building on which an item is laid. A faint icon says what belongs there.</summary>
public sealed class OfferingSlot : KitButton
{
    private static readonly PlateStyle Empty = Theme.RoundButton with { Face = Theme.Well, Edge = Theme.Line };
    private static readonly PlateStyle Filled = Empty with { Edge = Theme.GoldEdge, EdgeWidth = 5 };

    public readonly Image image;
    public readonly Image icon;

    private readonly Image glow;

    public OfferingSlot(string placeholderArt, float size, Color light, Action clicked) : base(Empty, clicked)
    {
        Size = new Vector2(size);
        glow = Add(Kit.Glow(light, size * 1.1f).Hidden());
        icon = Add(Kit.Icon(placeholderArt, size * 0.42f).At(Anchor.Center).Tinted(Theme.Line));
        image = Add(Kit.Icon(sprite: null, size * 0.84f).At(Anchor.Center));
    }

    public void Show(ItemSaveData? item)
    {
        // Null gives the blank sprite, which clears the picture of the item shown before.
        image.Sprite = item?.Row.dropItemSlotSprites ?? DataManager.Inst.blankSprite;
        icon.Active = item == null;
        glow.Active = item != null;
        Style = item == null ? Empty : Filled;
    }
}
