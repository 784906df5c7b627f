/*
 * Takes every tour of the screens in three languages and expects an album without faults; the
 * second test shows that an album does report a label wider than its box.
 */
using Gloamfall.Dev.Shots;

namespace Gloamfall.Tests;

public class ShotsTests
{
    [Theory]
    [InlineData("en")]
    [InlineData("ko")]
    [InlineData("ja")]
    public void EveryScreenCanBeReachedAndAllItsLabelsFit(string locale)
    {
        // One album serves all tours, so a failure lists all faults of a language.
        var album = new Album(locale);
        foreach (var tour in Tour.All)
            tour.Take(album);

        Assert.Empty(album.Faults);
    }

    [Fact]
    public void ALabelThatIsTooLongForItsBoxIsAFault()
    {
        using var host = new HeadlessHost();
        host.Show(new UiCanvas().With(new Label("Far too many words for this").Sized(60, 30)));
        var album = new Album("en");

        album.Add("box", host);

        Assert.Equal(["en/box: \"Far too many words for this\" overflows its box"], album.Faults);
    }
}
