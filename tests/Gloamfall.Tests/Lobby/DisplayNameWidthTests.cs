using System.Text;
using Gloamfall.Backend;

namespace Gloamfall.Tests.Lobby;

public sealed class DisplayNameWidthTests
{
    /// <summary>The bound on a name's width counts each character at least as wide as the game draws it.</summary>
    [Fact]
    public void NoCharacterThatANameMayHoldIsDrawnWiderThanItIsCounted()
    {
        var wider = new List<string>();
        var planes = Enumerable.Range(0x20, 0xFFE0).Concat(Enumerable.Range(0x1F000, 0xC00));
        foreach (var letter in planes.Where(Rune.IsValid).Select(value => new Rune(value)))
        {
            if (DisplayNames.Fault("a" + letter) != null)
                continue;

            float drawn = Fonts.Advance(letter.Value, FontWeight.Heavy, "en");
            if (drawn > DisplayNames.Width(letter) + 0.05f)
                wider.Add($"U+{letter.Value:X4} {drawn:F2}");
        }

        Assert.Empty(wider);
    }
}
