namespace Gloamfall.Town;

/// <summary>One choice of the Forge's pickers: a hero's portrait, or the symbol of a kind of piece.</summary>
public sealed class ForgeTab : KitButton
{
    private const float Side = 122;

    public readonly Image icon;

    private readonly Color restingTint;
    private readonly Image? crown;

    private ForgeTab(float iconSize, Color restingTint, bool crowned, Action clicked) : base(Theme.Slot, clicked)
    {
        Size = new Vector2(Side);
        this.restingTint = restingTint;
        icon = Add(Kit.Icon(sprite: null, iconSize).At(Anchor.Center));
        crown = crowned ? Add(Kit.Icon("icons/Crown", 30).At(Anchor.TopLeft, 10, 8)) : null;
    }

    public bool Chosen
    {
        get => ReferenceEquals(Style, Theme.ActiveTab);
        set
        {
            Style = value ? Theme.ActiveTab : Theme.Slot;
            icon.Color = value ? Color.White : restingTint;
            crown?.Color = value ? Theme.Gold : restingTint;
        }
    }

    public static ForgeTab Portrait(Action clicked) => new(Side - 8, Color.White, false, clicked);

    public static ForgeTab Symbol(bool crowned, Action clicked) => new(72, Theme.Edge, crowned, clicked);
}
