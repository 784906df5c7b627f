/*
 * Starts the game in each language and puts every item through the detail view, where its text
 * must fit and have all its glyphs.
 */
namespace Gloamfall.Tests.Town;

/// <summary>Names and descriptions are written for the storage's detail view.</summary>
public class ItemTextTests
{
    [Theory]
    [InlineData("en")]
    [InlineData("ko")]
    [InlineData("ja")]
    public void EveryItemFitsTheDetailViewWithoutShrinking(string language)
    {
        using var machine = new HeadlessMachine { Device = { SystemLanguage = language } };
        using var game = TestGame.InTown(machine: machine);
        game.Open(CurrentLobbyState.HeroStatusState);
        var view = game.Lobby.inventoryUI;
        var label = view.mainSlot.itemNameAndDiscription;
        // At a minimum scale of 1 the label cannot shrink its text, so a text that is too long
        // shows up as an overflow.
        label.MinScale = 1;

        Assert.All(Enum.GetValues<DropItemName>(), name =>
        {
            view.UpdateInventoryMainSlot(Utils.ItemRow(name).itemSaveData);
            Assert.False(label.Overflows || label.HasMissingGlyph, label.Text);
        });
    }
}
