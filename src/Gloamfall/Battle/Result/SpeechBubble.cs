namespace Gloamfall.Battle;

/// <summary>What a cat that stands to its left has to say.</summary>
public sealed class SpeechBubble : Plate
{
    private static readonly PlateStyle Paper =
        Theme.PlainPanel with { Face = Theme.Text, Edge = Theme.Ink, EdgeWidth = 6 };

    public SpeechBubble(string text) : base(Paper)
    {
        Add(Kit.Icon("scenes/SpeechTail", 56).At(Anchor.BottomLeft, -46, -34));
        Label = Add(Kit.Value(text).OfSize(37).Tinted(Color.Hex(0x241A58)).Centered().Filling(24, 12));
    }

    public Label Label { get; }
}
