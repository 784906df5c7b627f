namespace Gloamfall.Lobby;

/// <summary>A framed piece of night sky, for a picture to stand in.</summary>
public sealed class NightVignette : Plate
{
    private static readonly PlateStyle Sky = Theme.PlainPanel with
    {
        Corner = 18,
        Face = new Shade(Color.Hex(0x151038), Color.Hex(0x30286E)),
        Edge = Theme.Line,
    };

    public NightVignette() : base(Sky)
    {
        ClipsChildren = true;
        this.With(
            new Image(Art.Get("scenes/Stars")) { Fit = ImageFit.Cover, Alpha = 0.6f }.Filling(),
            new Image(Art.Get("scenes/CloudsMid")) { Alpha = 0.5f }.Sized(1000, 400).At(Anchor.BottomCenter, 0, 210));
    }
}
