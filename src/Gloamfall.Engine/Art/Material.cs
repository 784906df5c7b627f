namespace Gloamfall.Engine;

/// <summary>What a shape is made of: its colour in shadow, in the open and in the light.</summary>
internal sealed record Material(Color Dark, Color Mid, Color Light)
{
    public static readonly Color Ink = Color.Hex(0x0D091C);

    /// <summary>Reads <c>#mid</c>, <c>#light,#dark</c> or <c>#light,#mid,#dark</c>; null where it is none.</summary>
    public static Material? FromLiteral(string text)
    {
        string[] words = text.Split(',');
        var tones = new Color[words.Length];
        for (int i = 0; i < words.Length; i++)
        {
            if (!Color.TryParse(words[i], out tones[i]))
                return null;
        }

        return tones switch
        {
            [var mid] => new(Towards(mid, Ink, 0.5f), mid, Towards(mid, Color.White, 0.45f)),
            [var light, var dark] => new(dark, Color.Lerp(light, dark, 0.5f), light),
            [var light, var mid, var dark] => new(dark, mid, light),
            _ => null,
        };
    }

    private static Color Towards(Color from, Color to, float amount) => Color.Lerp(from, to.WithAlpha(from.A), amount);
}
