namespace Gloamfall.Lobby;

/// <summary>
/// The content of the upper window. The lobby frames it and its state switches it on; the state's entry steps come
/// before it is first shown, so it builds its widgets in its constructor.
/// </summary>
public abstract class BuildingPanel : Widget
{
    public const float BannerHeight = 274;

    private static readonly PlateStyle BannerShade = Theme.Flat with
    {
        Face = new Shade(Theme.Well, Theme.Well.WithAlpha(0)),
        Sideways = true,
    };

    protected BuildingPanel() => Size = new Vector2(LobbyLayout.WindowWidth, LobbyLayout.UpperWindowHeight);

    /// <summary>
    /// Heads the panel with its name and a line about it on the left. A wide picture fills the banner; any other
    /// stands at its right end. Returns the banner, for effects.
    /// </summary>
    protected Widget AddBanner(string title, Label information, Sprite picture, float height = BannerHeight)
    {
        var banner = Add(new Plate(Theme.Flat) { ClipsChildren = true }.At(0, 0, Width, height).Tinted(Theme.Well));
        if (picture.Aspect > 2)
        {
            banner.Add(new Image(picture) { Fit = ImageFit.Cover }.Filling());
        }
        else
        {
            banner.Add(Kit.Glow(Theme.Violet.WithAlpha(0.7f), 3 * height).At(Anchor.Center, 290));
            banner.Add(Kit.Icon(picture, height - 24).At(Anchor.Center, 290));
        }

        float titleTop = height * 0.16f;
        information.OfSize(TextSize.Body).Tinted(Theme.Text).Outlined(2);
        return banner.With(
            new Plate(BannerShade).At(0, 0, 620, height),
            Kit.Title(title).OfSize(TextSize.Banner - 6).At(42, titleTop, 520, 88),
            information.Aligned(Align.Start, Align.Start).At(44, titleTop + 94, 460, height - titleTop - 102),
            Kit.Rule(Width, 3).At(Anchor.BottomLeft).Tinted(Theme.Brass.WithAlpha(0.8f)));
    }
}
