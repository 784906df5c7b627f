using Gloamfall.Dev.Shots;

namespace Gloamfall.Tests;

public class ShotsTests
{
    [Theory]
    [InlineData("en")]
    [InlineData("ko")]
    [InlineData("ja")]
    public void Every_screen_can_be_reached_and_all_its_labels_fit(string locale)
    {
        var album = new Album(locale);
        foreach (var tour in Tour.All)
            tour.Take(album);

        Assert.Empty(album.Faults);
    }

    [Fact]
    public void A_label_that_is_too_long_for_its_box_is_a_fault()
    {
        using var host = new HeadlessHost();
        host.Show(new UiCanvas().With(new Label("Far too many words for this").Sized(60, 30)));
        var album = new Album("en");

        album.Add("box", host);

        Assert.Equal(["en/box: \"Far too many words for this\" overflows its box"], album.Faults);
    }
}
