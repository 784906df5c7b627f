namespace Gloamfall.Town;

/// <summary>The illustrated head of a pop-up shop, whose name is already on the window's plaque.</summary>
public sealed class ShopSign : Plate
{
    public const float Margins = 22;

    private static readonly PlateStyle Rim = Theme.Slot with { Face = Color.Clear, Edge = Theme.Brass.WithAlpha(0.7f) };

    public ShopSign(string art, LanguageTradeKey line, Emitter motes) : base(Theme.Slot)
    {
        ClipsChildren = true;
        this.At(Margins, 12, LobbyLayout.WindowWidth - 2 * Margins, 260).With(
            new Image(Art.Get(art)) { Fit = ImageFit.Cover }.Filling(),
            Kit.Value(line.Text()).Tinted(Theme.Gold).Outlined().At(34, 24, 430, 130),
            (Sparkle = new ParticleEffect(EffectLook.Looping(motes))).At(750, 150),
            new Plate(Rim).Filling());
    }

    public ParticleEffect Sparkle { get; }

    /// <summary>Adds a counter of what the player has to spend here, and returns its number.</summary>
    public Label AddPurse(Tender tender) =>
        Add(new Counter(new Price(tender, 0).Icon, 230, 68).At(Anchor.BottomLeft, 30, -28)).Label
            .OfSize(TextSize.Value);
}
