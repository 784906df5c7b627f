/*
 * Builds one card of a shop and lets its owner repaint it piece by piece. The constructor lays the
 * card out from its width and height and wires the button to the caller's action. Show, ShowPrice
 * and SetOpen then change the picture, the price and the button independently, so a shop calls the
 * one whose part is out of date. The card remembers neither good nor price.
 */
namespace Gloamfall.Town;

/// <summary>The card of one good: its picture in a pool of light, its name, its price and the buy button.</summary>
public sealed class SellItemSlot : Plate
{
    private const float FootHeight = 236;

    public readonly Image image;
    public readonly Label itemName = Kit.Value().OfSize(TextSize.Body).Centered();
    public readonly BaseButton button;
    public readonly ParticleEffect particle;

    private readonly PriceTag tag = new(size: 44);

    public SellItemSlot(float width, float height, Color light, Action buy) : base(Theme.Tile)
    {
        float stage = height - FootHeight;
        // The smaller limit wins: a card of 244 by 396 has a stage of 160 and so a picture of 148,
        // since 0.7 of its width would be 170.8.
        float picture = Math.Min(stage - 12, width * 0.7f);
        Size = new Vector2(width, height);
        image = Kit.Icon(sprite: null, picture);
        particle = TownEffects.Ambience(TownEffects.Motes(Theme.Gold, 4, picture / 400, picture / 500));
        button = Kit.SmallButton(LanguageCommonKey.Buy.Text(), buy, Theme.TintedButton).Tinted(Theme.Amber);
        button.buttonText.Outlined(2);
        this.With(
            new Plate(Theme.Inset) { ClipsChildren = true }.At(10, 10, width - 20, stage).With(
                Kit.Glow(light.WithAlpha(0.75f), picture * 1.7f), image.At(Anchor.Center)),
            particle.At(width / 2, 10 + stage / 2),
            itemName.At(12, stage + 14, width - 24, 74),
            tag.At(Anchor.BottomCenter, 0, -96),
            button.Sized(width - 36, 72).At(Anchor.BottomCenter, 0, -16));
    }

    public Image currencyIcon => tag.Icon;

    public Label cost => tag.Label;

    public Label buttonText => button.buttonText;

    public void Show(Sprite picture, string name)
    {
        image.Sprite = picture;
        itemName.Text = name;
    }

    public void ShowPrice(Price price)
    {
        currencyIcon.Sprite = price.Icon;
        cost.Text = $"{price.Amount}";
        // Affordability is tested at this moment and not followed, so call this again after the
        // balance changes.
        tag.MarkAffordable(price.IsAffordable);
    }

    /// <summary>Switches the button on, or greys it out and off.</summary>
    public void SetOpen(bool open)
    {
        button.Interactable = open;
        button.Color = open ? Theme.Amber : Theme.Unlit;
        buttonText.Color = open ? Theme.Text : Theme.DisabledText;
    }

    /// <summary>Makes the picture hop as its good is handed over.</summary>
    public void Bounce()
    {
        image.SetScale(1.25f);
        image.TweenScale(1, 0.35f).Eased(Ease.OutBack);
    }
}
