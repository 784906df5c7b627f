namespace Gloamfall.Lobby;

/// <summary>The latest news, as the backend gave them at the sign-in.</summary>
public sealed class UpdateNews : PopupPanel
{
    public readonly Label news = Kit.Body().OfSize(TextSize.Value).Aligned(Align.Start, Align.Start);

    public UpdateNews() : base(1400)
    {
        news.Width = 900;
        var page = new Column { Padding = new Vector2(0, 36) }.At(Anchor.TopCenter).With(news);
        this.With(
            new NightVignette().At(28, 24, 996, 340).With(
                Kit.Icon("scenes/Moon", 330).At(Anchor.Center, 300, -20),
                Kit.Icon("scenes/Castle", 330).At(Anchor.Center, 300, 40),
                new Image(Art.Get("scenes/Logo")).Sized(560, 210).At(Anchor.CenterLeft, 50, -16)),
            Kit.Inset().At(28, 384, 996, 988).With(Kit.Scroll(page).Filling(6, 8)));
    }

    // The news may arrive after the town has opened.
    protected override void OnUpdate() => news.Text =
        BackendNewsManager.LatestNewsBody is { Length: > 0 } body ? body : LanguagePanelKey.PanelNoNews.Text();
}
