/*
 * Plays the tutorials through as a player would, mostly with FollowHelp, which does what the help
 * asks and runs a given check along the way. Unseen clears the flags of chosen tutorials in a
 * prepared save, so that these start when their place is reached. The tests then look at the
 * messages, the gifts handed out, what is uploaded, and that nothing comes twice.
 */
using static Gloamfall.Data.DropItemName;

namespace Gloamfall.Tests.Lobby;

public sealed class TutorialTests
{
    [Fact]
    public void ANewPlayerIsLedFromTheTitleToTheFirstMove()
    {
        using var game = new TestGame();
        game.PassIntro();

        // Neither the back key nor a press on a control that is not framed may lead astray.
        game.FollowHelp(() =>
        {
            // Remembers the state before the back key, which must not change it while the help is
            // leading.
            var state = game.LobbyState;
            game.Press(Key.Back);
            Assert.Equal(state, game.LobbyState);
            Assert.False(TestGame.CanClick(game.Lobby.settingsButton));
        });
        Assert.Equal(
            [PowerPotion, AvoidPotion, CritPotion], game.Save.inventory.potionBag.Select(item => item.itemName));

        // Nothing is clicked here: the steps followed above must already have set off the way into
        // the battle.
        game.WaitUntil(() => game.IsIn(Scene.GameScene) && game.Tutorial.IsRunning, 30);
        Assert.True(game.Tips.IsOpen);
        List<LanguageTutorialKey?> read = [];
        game.FollowHelp(() => read.Add(game.Tutorial.CurrentMessage));
        // The check may see one message several times, so distinct values are counted. A null
        // would count as one of them.
        Assert.Equal(8, read.Distinct().Count());

        game.WaitUntil(() => game.Hud.guideTipCanvasGroup.IsVisible);
        Assert.Equal(
            LanguageManager.GetLocalizedString(LanguageTable.GuideText, "GuideText11"), game.Hud.guideText.Text);
        game.PlayMove();
        Assert.False(game.Tutorial.IsRunning);
        // Looks at the uploaded save, so a flag set just in memory would not pass.
        Assert.True(game.Uploaded.gameSaveData.tutorialCheck[(int)TutorialList.GameScene]);
    }

    [Fact]
    public void APressMayFollowItsMessageAndABagThatHoldsAPotionGetsNoMore()
    {
        using var game = TestGame.InTown(save => Unseen(save.WithBag(Bread), TutorialList.GameStart));
        // Presses as soon as each of the first three messages appears, without waiting any longer;
        // FollowHelp does the rest.
        for (int message = 0; message < 3; message++)
        {
            game.WaitUntil(() => game.Tutorial.CurrentMessage != null);
            game.Click(game.Tutorial.nextMessageButton);
        }

        game.FollowHelp();
        // A new player receives three potions here. With bread in the bag the gift is left out, so
        // bread must be the single item.
        Assert.Equal(Bread, Assert.Single(game.Save.inventory.potionBag).itemName);
    }

    [Theory]
    [InlineData(CurrentLobbyState.FoundryState, TutorialList.Foundry, 40, new[] { CoalOre })]
    [InlineData(CurrentLobbyState.ForgeState, TutorialList.Forge, 150, new[] { SteelIngot, Coke })]
    [InlineData(CurrentLobbyState.TempleState, TutorialList.Temple, 0, new[] { RunePower })]
    [InlineData(CurrentLobbyState.LakeState, TutorialList.Lake, 0, new[] { PowerPotion, PowerPotion, PowerPotion })]
    [InlineData(CurrentLobbyState.TavernState, TutorialList.Tavern, 0, new[] { Wildflower })]
    [InlineData(CurrentLobbyState.TombState, TutorialList.Tomb, 0, new DropItemName[0])]
    public void ABuildingShowsItsTipsAndTutorialOnceAndHandsOutItsGift(
        CurrentLobbyState building, TutorialList tutorial, int coins, DropItemName[] gifts)
    {
        using var game = TestGame.InTown(save =>
        {
            Unseen(save.With(coins: 0, stage: 3), tutorial);
            // The same number indexes both arrays, so a building's value in TutorialList must
            // match the one of its tip window.
            save.gameSaveData.tipWindowCheck[(int)tutorial] = false;
        });

        game.Open(building);
        Assert.True(game.Tips.IsOpen && game.Tutorial.IsRunning);
        game.FollowHelp();
        game.BackToTown();
        // The second visit comes before coins and storage are counted, so a gift handed out twice
        // would show in the totals.
        game.Open(building);

        Assert.False(game.Tips.IsOpen || game.Tutorial.IsRunning);
        Assert.Equal(coins, game.Coins);
        // Spreads stacks into single items: one stack of three potions and three stacks of one
        // both match the lake's gift.
        var stored = game.Storage.SelectMany(item => Enumerable.Repeat(item.itemName, item.amount));
        Assert.Equal(gifts.Order(), stored.Order());
    }

    [Fact]
    public void TheForgesGiftMakesAWeaponWhichTheTemplesTutorialTakesOffToEnhance()
    {
        // The player starts without coins, so the crafting below has to be paid for by the forge's
        // gift of 150 coins, an ingot and coke.
        using var game = TestGame.InTown(save =>
            Unseen(save.With(coins: 0, stage: 3), TutorialList.Forge, TutorialList.Temple));
        game.Open(CurrentLobbyState.ForgeState);
        game.FollowHelp();
        game.ClickItem(SteelIngot);
        game.ClickItem(Coke);
        game.Click(game.Lobby.topUIForge.craftingButton);
        game.WaitUntil(() => game.Stored(SteelMace) == 1);
        game.BackToTown();
        // Single also proves that the ingot and the coke were used up.
        var mace = game.Storage.Single();
        // Hands the mace to the hero directly. It leaves the storage first, so that it does not
        // exist twice.
        game.Storage.Remove(mace);
        game.Save.allUnitSaveData[0].weapons.Add(mace);

        game.Open(CurrentLobbyState.TempleState);
        game.FollowHelp();
        // The mace was on the hero until now. It can be picked here because following the help has
        // taken it off.
        game.ClickItem(SteelMace);
        game.ClickItem(RunePower);
        game.Click(game.Lobby.topUITemple.enchantButton);

        game.WaitUntil(() => game.Save.gameSaveData.highestLevelUpgradedEquipment?.EnchantLevel == 1);
        game.Click(game.Lobby.topUITemple.allEquipmentEquipButton);
        game.Confirm();
        Assert.Equal((1, SteelMace), (Wardrobe.WornCount, game.Save.allUnitSaveData[0].weapons.Single().itemName));
    }

    [Fact]
    public void TutorialsThatStartTogetherPlayInTurnAndFrameTheirOwnCell()
    {
        using var game = TestGame.InTown(save => Unseen(save, TutorialList.QueenZone, TutorialList.MimicZone));
        game.StartBattle();
        var board = TileManager.Inst;
        game.Battle.queenTileSpawnFloor = [0, 0];
        board.GenerateQueenTile();
        var mimic = game.Battle.enemyUnits[0];
        mimic.Visuals.SetRewardUnitAura();
        // Starts while the queen's tutorial is still waiting to be read, so it has to queue behind
        // that one.
        Utils.StartTutorial(TutorialList.MimicZone);

        List<(LanguageTutorialKey?, Cell)> shown = [];
        // Single throws unless exactly one cell has its position inside the opening, so a frame
        // that is too wide or off its cell fails too.
        game.FollowHelp(() => shown.Add((game.Tutorial.CurrentMessage, board.AllTilePositionsMap.Keys.Single(Framed))));

        Assert.Equal(
            [(LanguageTutorialKey.QueenZone1, board.queenTilePos[0]), (LanguageTutorialKey.MimicZone1, mimic.Cell)],
            shown);

        bool Framed(Cell cell) =>
            game.Tutorial.maskRectTransform.Opening!.Value.Contains(Camera.WorldToScreen(board.GetTilePosition(cell)));
    }

    private static void Unseen(SaveData save, params TutorialList[] tutorials) =>
        Array.ForEach(tutorials, tutorial => save.gameSaveData.tutorialCheck[(int)tutorial] = false);
}
