namespace Gloamfall.Services;

/// <summary>The square that shows an item or a portrait, with an amount in its corner.</summary>
public class ItemCell : KitButton
{
    private readonly Image cross;

    public ItemCell(float size = 128, Action? clicked = null) : base(Theme.Slot, clicked)
    {
        Size = new Vector2(size);
        Icon = Add(new Image().Filling(size * 0.06f, size * 0.06f));
        cross = Add(Kit.Icon("icons/Close", size * 0.42f).At(Anchor.Center).Tinted(Theme.Disabled).Hidden());
        Amount = Add(Kit.Value().OfSize(TextSize.Body).Outlined(4).At(Anchor.BottomRight, -9, -3));
    }

    public Image Icon { get; }

    public Label Amount { get; }

    public bool Selected
    {
        get => ReferenceEquals(Style, Theme.SelectedSlot);
        set => Style = value ? Theme.SelectedSlot : Locked ? Theme.LockedSlot : Theme.Slot;
    }

    /// <summary>Whether it is crossed out as a place that is not open yet.</summary>
    public bool Locked
    {
        get => cross.Active;
        set
        {
            cross.Active = value;
            Selected = false;
        }
    }

    public void Show(Sprite? sprite, string amount = "")
    {
        Icon.Sprite = sprite;
        Amount.Text = amount;
    }

    public void Show(DropItemName item, string amount = "") => Show(Art.Item(item), amount);

    public void ShowNothing() => Show(sprite: null);
}
