/*
 * Shows one good of the stall and whether it can still be taken. The slot does not count takes
 * itself: its button runs the action it was given, the shop then lowers TakesLeft and calls Show
 * to redraw. The item row behind a good is looked up once, when its FieldCleanerShopSellItemData
 * is created.
 */
namespace Gloamfall.Battle;

/// <summary>One of the merchant cat's goods on its shelf.</summary>
public sealed class FieldCleanerShopSellItemSlot : Plate
{
    private static readonly Color SoldOutTint = new(0.5f, 0.5f, 0.5f);

    private static readonly EffectLook Sparkle = EffectLook.Looping(new Emitter
    {
        Sprite = Shapes.Spark,
        Color = Theme.Gold,
        Count = 4,
        Life = (1, 1.6f),
        Area = new Vector2(0.4f),
        Size = (0.08f, 0.16f),
        FadeIn = 0.4f,
    });

    public readonly Image image = new Image().Sized(170, 170);
    public readonly Label itemName = Kit.Value().OfSize(TextSize.Body).Centered();
    public readonly BaseButton adButton;
    public readonly ParticleEffect particle = new(Sparkle);

    public FieldCleanerShopSellItemSlot(Action take) : base(Theme.Tile)
    {
        adButton = Kit.ActionButton(clicked: take);
        this.Sized(238, 380).With(
            Kit.Glow(Theme.Violet.WithAlpha(0.5f), 230).At(Anchor.TopCenter, 0, -8),
            image.At(Anchor.TopCenter, 0, 20).With(particle),
            itemName.At(10, 194, 218, 84),
            adButton.At(Anchor.BottomCenter, 0, -18));
    }

    /// <summary>Sold out for this visit.</summary>
    public bool bought => TakesLeft <= 0;

    public Label adButtonText => adButton.buttonText;

    public DropItemName Good { get; private set; }

    /// <summary>
    /// Starts at 0, so a new slot counts as sold out until a visit begins. Setting it redraws
    /// nothing; Show must follow.
    /// </summary>
    public int TakesLeft { get; set; }

    /// <summary>
    /// Picture, tint and button are set on each call, for both cases, so a sold-out slot recovers
    /// on the next visit. With one take left the button reads as free and works; with 0 it shows
    /// "x" and is off.
    /// </summary>
    public void Show(ItemData good)
    {
        Good = good.Name;
        image.Sprite = good.dropItemSlotSprites;
        image.Color = bought ? SoldOutTint : Color.White;
        itemName.Text = good.translationItemName;
        adButton.Interactable = !bought;
        adButton.Dimmed = bought;
        adButtonText.Text = bought ? "x" : LanguageCommonKey.Free.Text();
    }
}

/// <summary>One of the merchant cat's goods.</summary>
public sealed class FieldCleanerShopSellItemData(DropItemName name)
{
    public readonly ItemData sellItems = Utils.ItemRow(name);
}
