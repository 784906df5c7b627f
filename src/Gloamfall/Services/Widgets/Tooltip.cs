namespace Gloamfall.Services;

/// <summary>A short text that shows for a moment above what was tapped.</summary>
public sealed class Tooltip : Widget
{
    private const float TooltipDuration = 1;
    private const float TooltipTopOffset = 0.5f;
    private const float FadeSeconds = 0.3f;
    private const float ScreenMargin = 12;

    public readonly TooltipBox tooltip = new();

    public Tooltip() => this.Filling().With(tooltip.Closed());

    /// <summary>Shows the text above a node (below one at the very top), moved right by some world units.</summary>
    public void TooltipView(string text, Node anchor, float leftOffset = 0)
    {
        tooltip.KillTweens();
        tooltip.Write(text);

        var wanted = Camera.WorldToScreen(anchor.WorldPosition + new Vector2(leftOffset, TooltipTopOffset));
        var inset = tooltip.Extent / 2 + new Vector2(ScreenMargin);
        if (wanted.Y < 0)
            wanted.Y += 2 * TooltipTopOffset * Screen.PixelsPerUnit;
        tooltip.WorldPosition = Camera.ScreenToWorld(Vector2.Clamp(wanted, inset, Screen.Size - inset));

        tooltip.Alpha = 0;
        tooltip.TweenAlpha(1, FadeSeconds).Eased(Ease.OutQuad);
        tooltip.TweenAlpha(0, FadeSeconds).Eased(Ease.InQuad).Delayed(TooltipDuration);
    }
}

/// <summary>The tooltip's bubble, as wide as its text until that has to wrap.</summary>
public sealed class TooltipBox : Column
{
    private const float WidestText = 720;

    public readonly Label msg = Kit.Body().Centered();

    public TooltipBox()
    {
        Padding = new Vector2(26, 16);
        this.With(new Plate(Theme.SmallQuietButton with { Edge = Theme.GoldEdge }).Filling(), msg);
    }

    public void Write(string text)
    {
        msg.Text = text;
        msg.Width = 0;
        if (msg.Extent.X > WidestText)
            msg.Width = WidestText;
    }
}
