namespace Gloamfall.Services;

/// <summary>A short text that shows for a moment above what was tapped.</summary>
public sealed class Tooltip : Column
{
    private const float TooltipDuration = 1;
    private const float TooltipTopOffset = 0.5f;
    private const float FadeSeconds = 0.3f;
    private const float WidestText = 720;
    private const float ScreenMargin = 12;

    public readonly Label msg = Kit.Body().Centered();

    public Tooltip()
    {
        Padding = new Vector2(26, 16);
        this.Closed().With(new Plate(Theme.SmallQuietButton with { Edge = Theme.GoldEdge }).Filling(), msg);
    }

    /// <summary>Shows the text above a node, moved right by an offset in world units but kept on the screen.</summary>
    public void TooltipView(string text, Node anchor, float tooltipLeftOffset = 0)
    {
        this.KillTweens();
        msg.Text = text;
        msg.Width = 0;
        if (msg.Extent.X > WidestText)
            msg.Width = WidestText;

        var wanted = Camera.WorldToScreen(anchor.WorldPosition + new Vector2(tooltipLeftOffset, TooltipTopOffset));
        var inset = Extent / 2 + new Vector2(ScreenMargin);
        WorldPosition = Camera.ScreenToWorld(Vector2.Clamp(wanted, inset, Screen.Size - inset));

        Alpha = 0;
        this.TweenAlpha(1, FadeSeconds).Eased(Ease.OutQuad);
        this.TweenAlpha(0, FadeSeconds).Eased(Ease.InQuad).Delayed(TooltipDuration);
    }
}
