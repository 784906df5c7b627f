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

    public readonly ItemData sellItems;
    public readonly Image image;
    public readonly Label itemName;
    public readonly BaseButton adButton;
    public readonly ParticleEffect particle = new(Sparkle);

    public FieldCleanerShopSellItemSlot(ItemData good, Action take) : base(Theme.Tile)
    {
        sellItems = good;
        image = Kit.Icon(good.dropItemSlotSprites, 170).With(particle);
        itemName = Kit.Value(good.translationItemName).OfSize(TextSize.Body).Centered();
        adButton = Kit.ActionButton(clicked: take);
        this.Sized(238, 380).With(
            Kit.Glow(Theme.Violet.WithAlpha(0.5f), 230).At(Anchor.TopCenter, 0, -8),
            image.At(Anchor.TopCenter, 0, 20),
            itemName.At(10, 194, 218, 84),
            adButton.At(Anchor.BottomCenter, 0, -18));
    }

    /// <summary>Sold out for this visit.</summary>
    public bool bought => TakesLeft <= 0;

    public int TakesLeft
    {
        get;
        set
        {
            field = value;
            adButton.Interactable = !bought;
            adButton.Dimmed = bought;
            adButton.Text = bought ? "x" : LanguageCommonKey.Free.Text();
            image.Color = bought ? SoldOutTint : Color.White;
        }
    }
}
