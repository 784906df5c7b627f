/*
 * Runs the hero status panel in a headless game and checks it from three sides: the live save, the
 * widgets on screen and the copy that gets uploaded. AtPanel prepares the save, starts a game in
 * town and opens the panel, after which a test clicks buttons as a player would. Panel and Knight
 * look through global instances, so they mean something only while a game made by AtPanel is
 * running. Leaving the panel is part of several checks, since uploading and deployment follow from
 * it.
 */
using static Gloamfall.Data.DropItemName;
using static Gloamfall.Tests.Lobby.RosterTests;

namespace Gloamfall.Tests.Town;

public class HeroPanelTests
{
    private static TopUIUnitStatus Panel => LobbyUIManager.Inst.topUIUnitStatus;

    /// <summary>
    /// Looked up again on each access, so an assertion after a click sees the current numbers.
    /// Earlier values have to be copied out first.
    /// </summary>
    private static UnitSaveData Knight => DataManager.Inst.saveData.allUnitSaveData[0];

    [Fact]
    public void PointsAreSpentUpToTheStagesLimitAndUploadedOnLeaving()
    {
        // Six points cover the test exactly: four for power, one for avoid and one for crit.
        using var game = AtPanel((_, hero) => hero.levelPoint = 6);
        var (power, avoid, crit) = (Knight.power, Knight.avoid, Knight.crit);

        for (int i = 0; i < 4; i++)
            game.Click(Panel.power.enchantButton);
        // Two points are still unspent here, so it is the limit of four that closes the button and
        // not a lack of points.
        Assert.False(HeadlessHost.CanClick(Panel.power.enchantButton));
        Assert.Equal($"{power + 4}", game.Lobby.bottomUIHeroSlot.bottomHeroSlots[0].power.Text);

        game.Click(Panel.avoid.enchantButton);
        game.Click(Panel.crit.enchantButton);
        // Avoid has had a single step, but 4 + 1 + 1 = 6 has used up the points, which closes its
        // button as well.
        Assert.False(HeadlessHost.CanClick(Panel.avoid.enchantButton));
        Assert.False(Panel.newMarks[0].Active || game.Lobby.bottomUIHeroSlot.newMarks[0].Active);

        game.BackToTown();
        game.Run(2);
        var stored = game.Uploaded.allUnitSaveData[0];
        // Power grows by one per point, while avoid and crit grow by the store's rate at index 1.
        Assert.Equal(
            (0, power + 4, avoid + game.Store.avoidRate[1], crit + game.Store.critRate[1]),
            (stored.levelPoint, stored.power, stored.avoid, stored.crit));
    }

    [Fact]
    public void TheDotsCountInRoundsOfFour()
    {
        using var game = AtPanel((_, hero) => (hero.powerPoint, hero.avoidPoint, hero.critPoint) = (8, 5, 0));
        StatEnchant[] rows = [Panel.power, Panel.avoid, Panel.crit];

        // A completed round stays lit instead of going dark: 8 points show 4 dots, 5 points show 1
        // (one into the second round), and 0 points show none.
        Assert.Equal([4, 1, 0], rows.Select(row => row.point.Count(dot => dot.Color != Color.Black)));
        // A road joins two lit dots, so there is one fewer than the dots: 4 give 3, while 1 and 0
        // give none.
        Assert.Equal([3, 0, 0], rows.Select(row => row.pointRoad.Count(road => road.Color.A == 1)));
    }

    [Fact]
    public void AnOpenJobChangesLookAndDeckButTheFieldOnlyOnceDeployed()
    {
        using var game = AtPanel((save, _) => save.job.jobDatas[0].jobs[1].hasJob = true);
        Assert.Equal([true, true, false], Panel.jobSlot.Select(HeadlessHost.CanClick));

        game.Click(Panel.cardButton);
        game.Click(Panel.jobSlot[1]);
        Assert.Equal(UnitName.MadBerserker, Knight.unitName);
        // The hero is not deployed yet, so the job change reaches the save at once but leaves the
        // field without a sprite.
        Assert.Null(game.Lobby.fieldHero.unitSprite.Sprite);
        Assert.Equal(
            game.Store.cards.cardDatas[(int)HeroNameList.MadBerserker].card.Select(Styles),
            game.Lobby.cardPreview.uiCards.Select(card => Styles(card.cardData)));

        // Confirming deploys the hero and leaves the panel, which is why it has to be opened again
        // before the next job change.
        game.Click(game.Lobby.topUIConfirmButton);
        game.Run(2);
        game.Open(CurrentLobbyState.HeroStatusState);
        game.Click(Panel.jobSlot[0]);
        Assert.Same(Art.Unit(UnitName.BraveKnight), game.Lobby.fieldHero.unitSprite.Sprite);

        static (MoveStyle, AttackStyle) Styles(CardData card) => (card.moveStyle, card.attackStyle);
    }

    [Fact]
    public void AResetReturnsThePointsAndTheFirstJobsStats()
    {
        using var game = AtPanel((save, hero) =>
        {
            // The hero starts in the second job with stats far from the first job's, so a reset
            // that merely subtracted the spent points would not reach the expected numbers.
            save.With(LevelPointReset).job.jobDatas[0].jobs[1].hasJob = true;
            (hero.unitName, hero.power, hero.avoid) = (UnitName.MadBerserker, 77, 44);
            (hero.levelPoint, hero.powerPoint, hero.avoidPoint) = (1, 3, 2);
        });

        game.ClickItem(LevelPointReset);
        game.Confirm();

        var first = game.Store.CreateUnitSaveData(HeroNameList.BraveKnight);
        // The six points are the one left plus the three and two spent. Power and avoid must equal
        // those of a newly created first-job unit.
        Assert.Equal(
            (6, 0, first.power, first.avoid), (Knight.levelPoint, Knight.powerPoint, Knight.power, Knight.avoid));
        Assert.Equal("6", Panel.heroTopInformation.levelPoint.Text);
    }

    /// <summary>
    /// With a free slot the piece comes off and the panel stays open. With a full storage it stays
    /// on, and only the stage 1 case moves on to the forge.
    /// </summary>
    [Theory]
    [InlineData(false, 1, CurrentLobbyState.HeroStatusState)]
    [InlineData(true, 1, CurrentLobbyState.ForgeState)]
    [InlineData(true, 0, CurrentLobbyState.HeroStatusState)]
    public void APieceComesOffOnlyIntoAFreeSlot(bool full, int stage, CurrentLobbyState endsIn)
    {
        using var game = AtPanel((save, hero) =>
        {
            hero.accessories = Worn(WarriorsHeartRing, power: 2);
            // Filling comes first, so that removing one entry afterwards leaves exactly one free
            // slot.
            save.With(stage: stage).Filled();
            if (!full)
                save.inventory.itemsStorage.RemoveAt(0);
        });
        var slot = Panel.heroTopInformation.accessories;

        game.Click(slot);
        Assert.True(slot.selectBorder.Active);
        game.Click(game.Lobby.inventoryUI.unequipButton);

        // The piece is in one place or the other: a refusal must not lose it, and a success must
        // not duplicate it.
        Assert.Equal(full ? (1, 0) : (0, 1), (Knight.accessories.Count, game.Stored(WarriorsHeartRing)));
        Assert.Equal(endsIn, game.LobbyState);
        Assert.False(slot.selectBorder.Active || game.Lobby.inventoryUI.unequipButton.Active);
        if (full)
            game.AssertToast(LanguageMessageKey.StorageFull);
    }

    /// <summary>
    /// Hands the first unit to the callback along with the save, because both are prepared before
    /// the panel is opened. The caller disposes the game.
    /// </summary>
    private static TestGame AtPanel(Action<SaveData, UnitSaveData> prepare)
    {
        var game = TestGame.InTown(save => prepare(save, save.allUnitSaveData[0]));
        game.Open(CurrentLobbyState.HeroStatusState);
        return game;
    }
}
