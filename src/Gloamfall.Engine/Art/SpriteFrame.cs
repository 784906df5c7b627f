using SkiaSharp;

namespace Gloamfall.Engine;

/// <summary>What a sprite's header says: the box it is drawn in, and whether the moon lights it.</summary>
internal readonly record struct SpriteFrame(SKRect Box, bool Lit)
{
    public static readonly SpriteFrame Standard = new(SKRect.Create(-10, -14, 120, 120), Lit: true);

    /// <summary>The height in pixels of a picture of this width.</summary>
    public int HeightAt(int width) => Math.Max(1, (int)MathF.Round(width * Box.Height / Box.Width));

    /// <summary>This frame, changed by the options of a header.</summary>
    public SpriteFrame With(ReadOnlySpan<string> options, SourceLine line) => options switch
    {
        [] => this,
        ["lit", .. var rest] => (this with { Lit = true }).With(rest, line),
        ["unlit", .. var rest] => (this with { Lit = false }).With(rest, line),
        ["box", var x, var y, var width, var height, .. var rest] =>
            (this with { Box = ParseBox(x, y, width, height, line) }).With(rest, line),
        _ => throw line.Fault($"'{options[0]}' is not 'lit', 'unlit' or 'box X Y WIDTH HEIGHT'"),
    };

    private static SKRect ParseBox(string x, string y, string width, string height, SourceLine line)
    {
        var box = SKRect.Create(
            line.ParseNumber(x), line.ParseNumber(y), line.ParseNumber(width), line.ParseNumber(height));
        return box is { Width: > 0, Height: > 0 } ? box : throw line.Fault("the box is empty");
    }
}
