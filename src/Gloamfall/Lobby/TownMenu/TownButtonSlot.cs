/*
 * Builds the doors of the town menu: square ones for the bar and wide ones for the row below it.
 * Both factories go through the private constructor, which puts picture, texts, padlock and mark
 * on one button. IsOpen then changes input and looks together, so a door never has to be restyled
 * piece by piece.
 */
namespace Gloamfall.Lobby;

/// <summary>The door to one building.</summary>
public sealed class TownButtonSlot : KitButton
{
    private static readonly PlateStyle GoldTile = Theme.Tile with { Edge = Theme.Brass };
    private static readonly Color _disableColor = new(0.5f, 0.5f, 0.5f);
    private static readonly Color _disableColorText = new(0.5f, 0.5f, 0.5f);

    public readonly Image icon;
    public readonly Label text;
    public readonly Label subText = Kit.Caption();
    public readonly NewMark newMarks = new NewMark().Hidden();

    private readonly Image padlock = Kit.Icon("icons/Lock", 38).At(Anchor.TopRight, -10, 10).Tinted(Theme.DisabledText);
    /// <summary>
    /// Kept from creation, because opening a door must bring back its own style after LockedSlot
    /// has replaced it.
    /// </summary>
    private readonly PlateStyle openStyle;

    private TownButtonSlot(PlateStyle style, Image icon, Label text, Action enter) : base(style, enter)
    {
        (openStyle, this.icon, this.text) = (style, icon, text);
        text.Wraps = subText.Wraps = false;
        this.With(icon, text, subText, padlock, newMarks);
    }

    /// <summary>
    /// Has no field behind it: the getter reads the button's Interactable, so a direct change of
    /// that would alter IsOpen without changing the looks.
    /// </summary>
    public bool IsOpen
    {
        get => Interactable;
        set
        {
            Interactable = value;
            Style = value ? openStyle : Theme.LockedSlot;
            padlock.Active = icon.Grey = !value;
            icon.Color = value ? Color.White : _disableColor;
            text.Color = subText.Color = value ? Color.White : _disableColorText;
        }
    }

    /// <summary>A picture over a name, for the bar.</summary>
    public static TownButtonSlot Square(string art, Action enter) => new TownButtonSlot(
        Theme.Tile,
        Kit.Icon(art, 118).At(Anchor.TopCenter, 0, 4),
        Kit.Value().OfSize(TextSize.Caption).Centered().At(6, 118, 180, 38),
        enter).Sized(192, 162);

    /// <summary>A picture beside a name and a note, for the row under the bar.</summary>
    public static TownButtonSlot Wide(string art, LanguageHubKey name, LanguageHubKey note, Action enter)
    {
        var slot = new TownButtonSlot(
            GoldTile,
            Kit.Icon(art, 88).At(Anchor.CenterLeft, 10),
            Kit.Value(name.Text()).OfSize(TextSize.Body).At(104, 12, 192, 42),
            enter).Sized(344, 104);
        // Square leaves subText as Kit.Caption made it; a wide door fills it here.
        slot.subText.At(104, 52, 232, 38).Text = note.Text();
        return slot;
    }
}
