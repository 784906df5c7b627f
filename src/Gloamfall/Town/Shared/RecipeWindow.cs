/*
 * Lays out a titled, scrolling list and the rows that go into it. The owner creates each
 * RecipeSlot with its buttons and adds it to recipeContent; NewToggle only makes a button, and
 * opening or closing is left to the action it is given.
 */
namespace Gloamfall.Town;

/// <summary>A list of recipes that opens over the storage.</summary>
public sealed class RecipeWindow : Widget
{
    public const float RowPitch = 115;
    public const float RowWidth = 984;

    private const float HeadHeight = 96;

    /// <summary>
    /// The spacing is the pitch less the row's height, 115 - 107 = 8, so rows repeat every 115
    /// pixels.
    /// </summary>
    public readonly Column recipeContent = new(RowPitch - RecipeSlot.RowHeight) { Padding = new Vector2(12, 10) };

    public RecipeWindow() => this.With(
        Kit.Icon("icons/Book", 52).At(Anchor.TopLeft, 34, 22).Tinted(Theme.Gold),
        Kit.Heading(LanguageTradeKey.Recipes.Text()).Tinted(Theme.Gold).At(102, 8, 700, HeadHeight - 16),
        Kit.Rule(RowWidth).At(Anchor.TopCenter, 0, HeadHeight - 2),
        Kit.Scroll(recipeContent).At(22, HeadHeight, RowWidth + 36, LobbyLayout.StorageHeight - HeadHeight - 10));

    /// <summary>The button of a panel that opens and closes its list.</summary>
    public static BaseButton NewToggle(Action toggle) =>
        Kit.SmallButton(LanguageTradeKey.Recipes.Text(), toggle, Theme.SmallQuietButton)
            .WithIcon(Art.Get("icons/Book"), 46).Sized(250, 92);
}

/// <summary>A row of a recipe list: a picture, a name over its particulars, and perhaps buttons.</summary>
public sealed class RecipeSlot : Plate
{
    public const float RowHeight = 107;

    private const float ButtonWidth = 100;
    private const float Gap = 8;

    public readonly Image icon;
    public readonly Label text;
    public readonly BaseButton[] buttons;

    public RecipeSlot(ItemData subject, string particulars, params BaseButton[] buttons) : base(Theme.Slot)
    {
        this.buttons = buttons;
        icon = Kit.Icon(subject.dropItemSlotSprites, 92);
        text = Kit.Caption($"<color=white>{subject.translationItemName}</color><br>{particulars}").OfSize(28);
        // Sized has to come before With, because the text's width is worked out from Width. Three
        // buttons leave 984 - 130 - 3 * 108 = 530 pixels for the text, and a row without buttons
        // leaves 854.
        this.Sized(RecipeWindow.RowWidth, RowHeight).With(
            icon.At(Anchor.CenterLeft, 10),
            text.At(114, 4, Width - 130 - buttons.Length * (ButtonWidth + Gap), RowHeight - 8),
            new Row(Gap).At(Anchor.CenterRight, -14).With(buttons.Select(button => button.Sized(ButtonWidth, 76))));
    }
}
