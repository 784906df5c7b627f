namespace Gloamfall.Town;

/// <summary>A price: the currency's icon and the number in gold. It is as wide as its text.</summary>
public sealed class PriceTag : Row
{
    public PriceTag(float size = 52) : base(size / 5)
    {
        Icon = Add(Kit.Icon("icons/Coin", size));
        Label = Add(Kit.Text("", size * 0.76f, FontWeight.Heavy, Theme.Gold));
    }

    public Image Icon { get; }

    public Label Label { get; }

    /// <summary>Turns the number red while the player cannot pay it.</summary>
    public void MarkAffordable(bool affordable) => Label.Color = affordable ? Theme.Gold : Theme.Power;
}
