/*
 * Holds Graphemes.Count and Graphemes.Take to texts whose visible characters may span several code
 * points, such as conjuncts, joined emoji and combining accents.
 */
namespace Gloamfall.Engine.Tests;

public sealed class GraphemeTests
{
    /// <summary>Each row is a text cut into its characters by "|".</summary>
    [Theory]
    [InlineData("a|b|c|d|e|f|g|क्ष")]
    [InlineData("क्ष्म|क")]
    [InlineData("क्\u200Dत|a")]
    [InlineData("क\u093C्षि|क")]
    [InlineData("ক্ষ|અ|ત્ર|ଷ୍ଟ|త్ర|ക്ക")]
    [InlineData("क्\u200C|त")]
    [InlineData("க்|ஷ")]
    [InlineData("अ्|क")]
    [InlineData("क्|a|👩\u200D🚀|e\u0301")]
    public void CharactersAreCountedAndCutAsReadersSeeThem(string cut)
    {
        string[] characters = cut.Split('|');
        string text = string.Concat(characters);

        Assert.Equal(characters.Length, Graphemes.Count(text));
        // Goes from zero to one past the end: zero must give an empty text, too large a count the
        // whole text.
        for (int count = 0; count <= characters.Length + 1; count++)
            Assert.Equal(string.Concat(characters.Take(count)), Graphemes.Take(text, count));
    }
}
