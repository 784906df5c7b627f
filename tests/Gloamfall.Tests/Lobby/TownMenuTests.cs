/*
 * Checks which doors of the town can be used and when. The stage reached in the save opens most of
 * them, while the forge can also open through a first visit to the foundry. Doors are mostly
 * judged by whether a click would reach them, which also shows whether the bar that holds them is
 * folded away.
 */
namespace Gloamfall.Tests.Lobby;

public sealed class TownMenuTests
{
    // One mark for each of the nine buildings, then for the servants, the accessories and the soul shop.
    [Theory]
    [InlineData(0, "o---o-ooo ---")]
    [InlineData(1, "ooo-o-ooo ---")]
    [InlineData(2, "ooooo-ooo ---")]
    [InlineData(3, "ooooooooo ---")]
    [InlineData(4, "ooooooooo o--")]
    [InlineData(5, "ooooooooo ooo")]
    public void BuildingsOpenStageByStage(int stage, string open)
    {
        using var game = TestGame.InTown(save => save.With(stage: stage));
        var town = game.Lobby.townUI;
        static string Marks(IEnumerable<Widget> doors) =>
            string.Concat(doors.Select(door => HeadlessHost.CanClick(door) ? 'o' : '-'));

        // The marks follow the order of the TownButton values, so reordering that enum shifts the
        // expected strings. At stage 0, "o---o-ooo" means that the first, the fifth and the last
        // three are open.
        Assert.Equal(
            open,
            $"{Marks(Enum.GetValues<TownButton>().Select(building => town[building]))} "
            + Marks([town.servantSlot, town.accessoriesSlot, town.soulShopSlot]));
    }

    [Fact]
    public void TheFirstVisitToTheFoundryOpensTheForge()
    {
        using var game = TestGame.InTown(save =>
        {
            bool[] seen = save.With(stage: 1).gameSaveData.tipWindowCheck;
            seen[(int)TipWindowTypeLobby.FoundryClick] = seen[(int)TipWindowTypeLobby.ForgeClick] = false;
        });
        var forge = game.Lobby.townUI[TownButton.Forge];
        Assert.False(forge.IsOpen);

        game.Open(CurrentLobbyState.FoundryState);
        game.Run(1);
        game.Press(Key.Back);
        Assert.True(forge.IsOpen && forge.newMarks.Active);

        // Loading the lobby again shows that the opening is remembered and was not just a state of
        // the button.
        game.ReturnToTown();
        Assert.True(game.Lobby.townUI[TownButton.Forge].IsOpen);
    }

    [Fact]
    public void TheBarFoldsAwayAndComesBack()
    {
        using var game = TestGame.InTown();
        game.Click(game.Lobby.townUI.closeButton);
        game.Run(1);
        Assert.False(HeadlessHost.CanClick(game.Lobby.townUI[TownButton.Lake]));

        game.Click(game.Lobby.townUI.townButton);
        game.Run(0.3f);
        game.Open(CurrentLobbyState.LakeState);
    }
}
