namespace Gloamfall.Town;

/// <summary>One choice of the Forge's pickers. As it is, it holds a hero's portrait.</summary>
public class ForgeTab : KitButton
{
    private const float Side = 122;

    public readonly Image icon;

    public ForgeTab(Action clicked, float iconSize = Side - 8) : base(Theme.Slot, clicked)
    {
        Size = new Vector2(Side);
        icon = Add(Kit.Icon(sprite: null, iconSize).At(Anchor.Center));
    }

    public virtual bool Chosen
    {
        get => ReferenceEquals(Style, Theme.ActiveTab);
        set => Style = value ? Theme.ActiveTab : Theme.Slot;
    }
}

/// <summary>The choice of a kind of piece, by its symbol. That of a boss piece wears a crown.</summary>
public sealed class EquipmentKindSlot : ForgeTab
{
    private readonly Image? crown;

    public EquipmentKindSlot(bool crowned, Action clicked) : base(clicked, 72) =>
        crown = crowned ? Add(Kit.Icon("icons/Crown", 30).At(Anchor.TopLeft, 10, 8)) : null;

    public override bool Chosen
    {
        set
        {
            base.Chosen = value;
            icon.Color = value ? Color.White : Theme.Edge;
            crown?.Color = value ? Theme.Gold : Theme.Edge;
        }
    }
}
