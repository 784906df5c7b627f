/*
 * Checks how heroes appear in the lobby: the bar at the bottom, the figure on the field and the
 * status panel. Each test shapes the heroes in the callback of InTown, then compares texts,
 * colours and particles with the numbers it put in. Places reads the lobby's singleton, so a
 * TestGame must be in town before it is used. Worn builds the equipment lists and also serves the
 * battle tests of the servants.
 */
using static Gloamfall.Data.DropItemName;

namespace Gloamfall.Tests.Lobby;

public class RosterTests
{
    private static BottomHeroSlot[] Places => LobbyUIManager.Inst.bottomUIHeroSlot.bottomHeroSlots;

    /// <summary>
    /// Returns a list of one item, which fits the armors as well as the accessories of a hero.
    /// Values left at 0 add nothing, so a test sees the effect of what it names.
    /// </summary>
    internal static List<ItemSaveData> Worn(
        DropItemName name, int power = 0, float avoid = 0, float crit = 0, int level = 0) =>
    [
        new()
        {
            itemName = name,
            amount = 1,
            equipmentAttribute = new() { power = power, avoid = avoid, crit = crit, enchantLevel = level },
        },
    ];

    [Fact]
    public void TheBarShowsEachHeroWithItsNumbersAndUnspentPoints()
    {
        using var game = TestGame.InTown(save =>
        {
            var archer = save.WithHeroes(HeroNameList.FineBowman).allUnitSaveData[1];
            (archer.power, archer.level, archer.levelPoint) = (10, 4, 1);
            archer.armors = Worn(IceGolemHideArmor, power: 5, level: 11);
            archer.accessories = Worn(WarriorsHeartRing, power: 2);
            save.servantUnitSaveData[0].level = 30;
        });
        game.Step();

        Assert.Equal([true, true, false, false], Places.Select(place => place.IsShown));
        // Only the archer was given a levelPoint, so only the second place may carry the mark.
        Assert.Equal([false, true], Places.Take(2).Select(place => place.newMark.IsShown));
        Assert.Contains("Lv. 4", Places[1].heroNameAndLevel.Text);
        Assert.Equal(
            ("37", "20", "60"), (Places[1].power.Text, Places[1].maxServantPower.Text, Places[1].equipmentPower.Text));
    }

    /// <summary>
    /// Selecting a hero in the bar only changes the highlight; currentDeployedHeroIndex and the
    /// field figure follow the confirm button. The steps select and confirm hero 1, select hero 0
    /// without confirming, and at last confirm hero 0.
    /// </summary>
    [Fact]
    public void OnlyTheConfirmButtonDeploysTheSelectedHero()
    {
        using var game = TestGame.InTown(save =>
            save.WithHeroes(HeroNameList.FineBowman).allUnitSaveData[1].armors = Worn(IceGolemHideArmor));
        var (lobby, figure) = (game.Lobby, game.Lobby.fieldHero);
        // Before a hero is deployed the figure is scaled to nothing; it grows to 0.5 after the
        // confirmation.
        Assert.Equal(0, figure.Scale.X);

        game.Click(Places[1]);
        game.Click(lobby.topUIConfirmButton);
        game.Run(2);
        Assert.Equal(1, LobbyUIManager.currentDeployedHeroIndex);
        Assert.Same(Art.Unit(UnitName.FineBowman), figure.unitSprite.Sprite);
        Assert.Equal(0.5f, figure.Scale.X);
        // The archer wears the armour given above and lights the second aura. The knight, who was
        // given none, must later light neither.
        Assert.Equal([false, true], figure.bossParticle.Select(aura => aura.IsPlaying));
        Assert.True(lobby.portalPaticle.IsPlaying && lobby.embersPaticle.IsPlaying);

        game.Click(Places[0]);
        Assert.Equal([true, false], Places.Take(2).Select(place => place.heroImage.Color == Color.White));
        // Leaving without confirming drops the selection, so the highlight returns from place 0 to
        // the deployed hero at place 1.
        game.BackToTown();
        Assert.Equal(1, LobbyUIManager.currentDeployedHeroIndex);
        Assert.Equal([false, true], Places.Take(2).Select(place => place.heroImage.Color == Color.White));

        game.Click(Places[0]);
        game.Click(lobby.topUIConfirmButton);
        Assert.Equal([true, false], Places.Take(2).Select(place => place.heroImage.Color == Color.White));
        // This selection comes right after the confirmation, while the figure may still be
        // changing. After two seconds it must show the confirmed knight and not the archer
        // selected last.
        game.Click(Places[1]);
        game.Run(2);
        Assert.Same(Art.Unit(UnitName.BraveKnight), figure.unitSprite.Sprite);
        Assert.DoesNotContain(figure.bossParticle, aura => aura.IsPlaying);
    }

    [Fact]
    public void WithNoHeroSelectedNothingChanges()
    {
        // One unspent point is given so that EnchantStat would have something to spend if it did
        // not stop for lack of a hero.
        using var game = TestGame.InTown(save => save.allUnitSaveData[0].levelPoint = 1);
        game.Step();
        // The whole save is compared as text, so a change to any field that is written out makes
        // the test fail.
        string before = SaveJson.Write(game.Save);
        var lobby = game.Lobby;

        lobby.fieldHero.SetUnitImformation();
        lobby.bottomUIHeroSlot.UpdateCurrentHeroSlot();
        lobby.topUIUnitStatus.EnchantStat("power");
        lobby.topUIUnitStatus.ResetLevelPoint();
        lobby.topUIUnitStatus.UIUpdateJobSlotButton();
        lobby.topUIUnitStatus.EquipmentMoveInventory("Weapon");
        lobby.CompleteHeroSelection();
        game.Run(1);

        Assert.Equal(before, SaveJson.Write(game.Save));
        Assert.Null(lobby.fieldHero.unitSprite.Sprite);
    }

    /// <summary>
    /// The hero brings power 10, avoid 95 and crit 10, and the armour adds 5, 8 and 2.5. Power is
    /// thus 15, or 35 with the ring's 20; crit is 12.5, or 27.5 with the 15 of AssassinsMark. Avoid
    /// sums to 103 and is shown as 100.0%, but with ShadowDancersBand as 50.0% in a colour of its
    /// own.
    /// </summary>
    [Theory]
    [InlineData(WarriorsHeartRing, "35", "100.0%", "12.5%")]
    [InlineData(AssassinsMark, "15", "100.0%", "27.5%")]
    [InlineData(ShadowDancersBand, "15", "<color=#2C2C2C>50.0%</color>", "12.5%")]
    public void ThePanelAddsWhatIsWorn(DropItemName accessory, string power, string avoid, string crit)
    {
        using var game = TestGame.InTown(save =>
        {
            var hero = save.allUnitSaveData[0];
            (hero.power, hero.avoid, hero.crit, hero.expPoints) = (10, 95, 10, 999);
            hero.armors = Worn(IceGolemDarkSteelArmor, power: 5, avoid: 8, crit: 2.5f);
            hero.accessories = Worn(accessory);
        });
        game.Open(CurrentLobbyState.HeroStatusState);

        var view = game.Lobby.topUIUnitStatus.heroTopInformation;
        Assert.Equal((power, avoid, crit), (view.unitPower.Text, view.unitAvoid.Text, view.unitCrit.Text));
        // The 999 experience points must fill the bar to 100.0% and no further.
        Assert.Equal("100.0%", view.progressPercentage.Text);
        Assert.Equal([true, false, false], view.EquipmentSlots.Select(slot => slot.icon.Active));
    }
}
