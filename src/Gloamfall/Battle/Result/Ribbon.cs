/*
 * Sets a title on a banner picture of fixed size, centred between equal margins: 110 + 696 + 110 =
 * 916.
 */
namespace Gloamfall.Battle;

/// <summary>A title on a violet banner.</summary>
public sealed class Ribbon : Image
{
    public Ribbon(string title) : base(Art.Get("scenes/Ribbon"))
    {
        this.Sized(916, 154);
        Label = Add(Kit.Text(title, TextSize.Banner - 4, FontWeight.Heavy, Theme.Gold).Centered().At(110, 16, 696, 98));
    }

    public Label Label { get; }
}
