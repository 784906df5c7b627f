/*
 * Keeps colours as floats through parsing, blending and tinting, and clamps and rounds them to
 * bytes only on the way out to Skia or to hex text, so values in between may leave 0 to 1.
 */
using System.Globalization;
using SkiaSharp;

namespace Gloamfall.Engine;

/// <summary>A colour with straight alpha; each channel runs from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Clear = new(0, 0, 0, 0);
    public static readonly Color Gray = new(0.5f, 0.5f, 0.5f);
    public static readonly Color Red = new(1, 0, 0);
    public static readonly Color Yellow = new(1, 0.92f, 0.016f);

    /// <summary>From <c>0xRRGGBB</c>.</summary>
    public static Color Hex(uint rgb, float alpha = 1) =>
        new((rgb >> 16 & 255) / 255f, (rgb >> 8 & 255) / 255f, (rgb & 255) / 255f, alpha);

    /// <summary>Reads <c>#RRGGBB</c> or <c>#RRGGBBAA</c>.</summary>
    public static bool TryParse(ReadOnlySpan<char> text, out Color color)
    {
        color = default;
        // The length is tested first, so an empty text never reaches the look at its first
        // character.
        if (text.Length is not (7 or 9) || text[0] != '#'
            || !uint.TryParse(text[1..], NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out uint value))
            return false;

        // With nine characters the alpha is the lowest byte: #FF000080 gives Hex(0xFF0000) and 128
        // / 255, about 0.5.
        color = text.Length == 7 ? Hex(value) : Hex(value >> 8, (value & 255) / 255f);
        return true;
    }

    /// <summary>
    /// Does not clamp t; Gradient.At does so before calling. Alpha does not weight the channels, so
    /// White halfway to Clear is a half-opaque grey.
    /// </summary>
    public static Color Lerp(Color from, Color to, float t) => new(
        from.R + (to.R - from.R) * t, from.G + (to.G - from.G) * t,
        from.B + (to.B - from.B) * t, from.A + (to.A - from.A) * t);

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public Color WithAlpha(float alpha) => this with { A = alpha };

    /// <summary><c>#RRGGBB</c>, as a rich-text tag takes it.</summary>
    public string ToHex() => $"#{Byte(R):X2}{Byte(G):X2}{Byte(B):X2}";

    internal SKColor ToSkia() => new(Byte(R), Byte(G), Byte(B), Byte(A));

    /// <summary>
    /// The cast truncates, so adding 0.5 rounds to the nearest: 0.5 gives 127.5 + 0.5 = 128.
    /// </summary>
    private static byte Byte(float channel) => (byte)(Math.Clamp(channel, 0, 1) * 255 + 0.5f);
}
