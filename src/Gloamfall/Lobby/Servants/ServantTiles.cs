/*
 * Defines three buttons for choosing and acting on servants: a tab for a chain, a slot for one
 * link of it, and an action button that can light up. Each takes its click action in the
 * constructor and is restyled later through one method, SetChosen, Show or Light. Those methods
 * set both sides of every state they handle, so they can be called repeatedly without a reset in
 * between.
 */
namespace Gloamfall.Lobby;

/// <summary>The tab of one chain, with the face of the servant that begins it.</summary>
public sealed class ServantKindTab : KitButton
{
    private static readonly PlateStyle Resting = Theme.Slot with { Edge = Color.White };
    private static readonly PlateStyle Chosen = Theme.ActiveTab with { Edge = Color.White };

    /// <summary>
    /// Indexed by the number of the ServantKind, so the order must follow that enum. A new kind
    /// needs an entry here, or the constructor throws for it.
    /// </summary>
    private static readonly LanguageRosterKey[] Names =
    [
        LanguageRosterKey.ServantKindZombie, LanguageRosterKey.ServantKindSkeleton, LanguageRosterKey.ServantKindMummy,
        LanguageRosterKey.ServantKindGoblin, LanguageRosterKey.ServantKindMythic,
    ];

    private readonly Image face;
    private readonly Plate badge;
    private readonly Label name;

    public ServantKindTab(ServantKind kind, Action clicked) : base(Resting, clicked)
    {
        Size = new Vector2(192, 132);
        name = Kit.Value(Names[(int)kind].Text()).OfSize(TextSize.Caption).Centered().Filling(8);
        // The first link lends its face to the tab, so a chain needs at least one entry.
        face = Add(Kit.Icon(Art.Unit(ServantGrowth.Chain(kind)[0].servanName), 104).At(Anchor.TopCenter));
        badge = Add(new Plate(Theme.Rounded).Sized(160, 34).At(Anchor.BottomCenter, 0, -10).With(name));
    }

    public void SetChosen(bool chosen)
    {
        Style = chosen ? Chosen : Resting;
        EdgeColor = name.Color = chosen ? Theme.Violet : Theme.Disabled;
        badge.Color = chosen ? Theme.Text : Color.Hex(0xC9C2EC);
        face.Color = chosen ? Color.White : Theme.SecondText;
    }
}

/// <summary>One link of a chain: a servant, or the shadow of one that is not opened yet.</summary>
public sealed class ServantChainSlot : KitButton
{
    private static readonly PlateStyle Frame = Theme.Tile with { Edge = Color.White };

    public readonly Image image = Kit.Icon(sprite: null, 146);
    public readonly Label text = Kit.Caption().Centered().Outlined();
    public readonly NewMark newMark = new();

    private readonly Image padlock = Kit.Icon("icons/Lock", 34).Tinted(Theme.SecondText);
    /// <summary>
    /// The face is clear so that only the edge is drawn over the portrait.
    /// </summary>
    private readonly Plate selection = new(Theme.SelectedSlot with { Corner = 17, Face = Color.Clear, EdgeWidth = 4 });

    public ServantChainSlot(Action clicked) : base(Frame, clicked)
    {
        Size = new Vector2(166, 176);
        this.With(
            image.At(Anchor.TopCenter),
            text.Sized(156, 34).At(Anchor.BottomCenter, 0, -6),
            padlock.At(Anchor.BottomCenter, 0, -8),
            selection.Filling(-5, -5),
            newMark.Hidden());
    }

    /// <summary>
    /// The two flags are independent: a locked servant can be the one shown, with padlock and
    /// selection both visible. The caption and the padlock share the bottom of the slot, so opening
    /// fills one and hides the other.
    /// </summary>
    public void Show(UnitName servant, bool opened, bool shown)
    {
        image.Sprite = Art.Unit(servant);
        image.Color = opened ? Color.White : Theme.Disabled;
        EdgeColor = opened ? Theme.Violet : Theme.Disabled;
        text.Text = opened ? "<color=#ffffff>Opened</color>" : "";
        padlock.Active = !opened;
        selection.Active = shown;
    }
}

/// <summary>A dark button whose rim and text take the colour of what it does.</summary>
public sealed class GlowButton : BaseButton
{
    private static readonly PlateStyle Unlit =
        Theme.PrimaryButton with { Corner = 28, Face = Theme.Ground, Edge = Color.White, Gloss = 0 };

    /// <summary>
    /// Must stay below Unlit, because static fields are initialised in the order they are written
    /// and this one copies it.
    /// </summary>
    private static readonly PlateStyle Lit =
        Unlit with { Gloss = 0.07f, Glow = Color.White.WithAlpha(0.5f), GlowRadius = 14 };

    public readonly NewMark newMark = new();

    public GlowButton(string text, Action clicked) : base(Unlit, Kit.Value(text), clicked) =>
        Add(newMark.At(Anchor.TopRight, -16, -8).Hidden());

    /// <summary>Null puts it out.</summary>
    public void Light(Color? color)
    {
        // The same null decides both lines: Light(null) gives the Unlit style with the disabled
        // colour, while a violet gives the Lit style with a violet edge and text.
        Style = color == null ? Unlit : Lit;
        EdgeColor = buttonText.Color = color ?? Theme.Disabled;
    }
}
