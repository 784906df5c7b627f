/*
 * Lists the town's tip pages by kind and composes their pictures. Create pairs each text key with
 * the method that draws its picture; the method is only stored there, and the tip window calls it
 * whenever the page is shown. TipManager uses a kind's place in the array both as its
 * TipWindowTypeLobby value and as its flag in the save, so the order must not change. The pictures
 * are put together from TipSketch's pieces, mostly as Lines of Flow rows.
 */
using static Gloamfall.Data.DropItemName;
using static Gloamfall.Lobby.TipSketch;
using Page = Gloamfall.Data.LanguageTipWindow;

namespace Gloamfall.Lobby;

/// <summary>The town's tips and their pictures.</summary>
internal static class TownTipPages
{
    /// <summary>By <see cref="TipWindowTypeLobby"/>.</summary>
    public static TipWindowDatas[] Create() =>
    [
        new(new(Page.TipPotion, Potions), new(Page.TipGameStart, SettingOut)),
        new(new TipWindowData(Page.TipFoundry, Smelting)),
        new(new(Page.TipForge1, Crafting), new(Page.TipForge2, Wearers)),
        new(new TipWindowData(Page.TipTemple, Enhancing)),
        new(new TipWindowData(Page.TipLake, Combining)),
        new(new TipWindowData(Page.TipTavern, Favors)),
        new(new TipWindowData(Page.TipTomb, Offerings)),
        new(
            new(Page.TipSpecialShop, FreeGems),
            new(Page.TipSpecialShop1, MoreRoom),
            new(Page.TipSpecialShop2, Tickets),
            new(Page.TipSpecialShop3, Bundles)),
    ];

    /// <summary>
    /// The first row moves a potion from the storage to the bag, and the second tells what three
    /// potions do. Captions overhang their slots by 32 on each side, so neighbours need 64 between
    /// them, which the gaps of 90 give.
    /// </summary>
    private static Widget Potions() => Lines(
        Flow(
            Figure("icons/Storage", 200).Captioned(TipNote.Storage), Gap(20),
            Item(PowerPotion).Pointed(), Gap(20), Then(),
            Figure("icons/PotionBag", 200).Captioned(TipNote.PotionBag)),
        Flow(
            Item(PowerPotion).Captioned(TipNote.MorePower, Theme.Power), Gap(90),
            Item(AvoidPotion).Captioned(TipNote.SureDodge, Theme.Avoid), Gap(90),
            Item(CritPotion).Captioned(TipNote.SureCritical, Theme.Crit)));

    /// <summary>
    /// The first row picks a hero and confirms, the second walks to the portal. The button is a
    /// real control with no action, made Inert so that it takes no presses.
    /// </summary>
    private static Widget SettingOut() => Lines(
        Flow(
            Slot(Art.Unit(UnitName.BraveKnight), size: 170).Prized().Pointed().Captioned(TipNote.ChooseHero), Gap(20),
            Then(), Kit.PrimaryButton(LanguageCommonKey.SelectHero.Text()).Inert().Pointed()),
        Flow(
            Figure(UnitName.BraveKnight, 220), Then(),
            Figure("scenes/Portal", 300).Pointed().Captioned(TipNote.EnterPortal)));

    private static Widget Smelting() => Lines(Smelt(SteelOre, SteelIngot), Smelt(CoalOre, Coke), Smelt(Cotton, Fabric));

    /// <summary>
    /// The price comes from the constant that FoundryClick also pays out, so picture and tutorial
    /// follow a change of cost together.
    /// </summary>
    private static Widget Smelt(DropItemName raw, DropItemName product) => Flow(
        Named(raw), And(), Coins(ConstData.FoundryCost), Then(), Figure("icons/Foundry", 130), Then(),
        Named(product).Prized());

    /// <summary>
    /// The cost is looked up, but the ingot and the coke are written out here and must be changed
    /// by hand with the recipe. The mace must have equipment data, or composing this page throws.
    /// </summary>
    private static Widget Crafting() => Lines(
        Flow(Named(SteelIngot), And(), Named(Coke), And(), Coins(Utils.ReturnEquipmentData(SteelMace)!.cost)),
        Flow(
            Figure("icons/Forge", 260).Captioned(TipNote.Craft), Then(),
            Slot(Art.Item(SteelMace), size: 220).Prized().Captioned(SteelMace.Text(), Theme.Gold)));

    /// <summary>
    /// Needs no Lines, as nothing here has a hanging caption: each hero's name is a member of its
    /// column and takes its own room.
    /// </summary>
    private static Widget Wearers() => new Row(28).With(
        Wearer(UnitName.BraveKnight, LanguageMessageKey.Knight, SteelMace, SteelHelmet),
        Wearer(UnitName.FineBowman, LanguageMessageKey.Archer, SturdyBow, LeatherHelmet),
        Wearer(UnitName.FlutteringPixie, LanguageMessageKey.Fairy, MagicOrb, RibbonHeadband),
        Wearer(UnitName.WiseWizard, LanguageMessageKey.Magician, WoodWand, WiseWizardHat));

    private static Widget Wearer(UnitName hero, LanguageMessageKey name, DropItemName weapon, DropItemName armor) =>
        new Column(18).With(
            Figure(hero, 200), Kit.Value(name.Text()).Tinted(Theme.Gold).Outlined(), Item(weapon), Item(armor));

    /// <summary>
    /// Levels and odds are literals. The first row is a certain step from +4 to +5; the other two
    /// try for +6 with different runes and differ in what a failure leaves.
    /// </summary>
    private static Widget Enhancing() => Lines(
        Flow(Item(SteelMace, "+4"), And(), Named(RunePower), Odds(100), Sharpened(5)),
        Gamble(RunePower, Item(SteelMace).Crossed().Captioned(TipNote.Destroyed, Theme.Power)),
        Gamble(BlessedRunePower, Item(SteelMace, "+5").Captioned(TipNote.Kept, Theme.Good)));

    /// <summary>
    /// Success stands before the slash and failure after it: at 80%, the other 20% costs the mace
    /// with RunePower, while BlessedRunePower keeps it at +5.
    /// </summary>
    private static Widget Gamble(DropItemName rune, Widget failure) => Flow(
        Item(SteelMace, "+5"), And(), Named(rune), Odds(80), Sharpened(6), Or(), failure);

    /// <summary>
    /// Stacks the chance over an arrow, so it takes the place of Then in a row.
    /// </summary>
    private static Widget Odds(int percent) =>
        new Column().Sized(100, 0).With(Kit.Value($"{percent}%").Tinted(Theme.Gold).Outlined(), Then());

    private static Widget Sharpened(int level) => Item(SteelMace, $"+{level}").Prized();

    /// <summary>
    /// Shows two mixtures that work, then one that yields nothing new and gives its items back.
    /// </summary>
    private static Widget Combining() => Lines(
        Combine([PowerPotion, PowerPotion, PowerPotion], Named(GreaterPowerPotion).Prized()),
        Combine([Wildflower, Wildflower, EmptyBottle], Named(Perfume).Prized()),
        Combine(
            [Wood, Cotton, SteelOre],
            Sign("icons/Refresh", Theme.Lilac).Captioned(TipNote.Returned, Theme.SecondText)));

    /// <summary>
    /// One slot is drawn per entry, so repeated items are written out. Three items, two arrows, the
    /// lake and a result slot take 838, and six gaps of 14 bring that to 922 of the picture's 968,
    /// so a fourth item would not fit.
    /// </summary>
    private static Widget Combine(DropItemName[] items, Widget result) =>
        Flow([.. items.Select(item => Item(item)), Then(), Figure("icons/Lake", 110), Then(), result]);

    /// <summary>
    /// The first row gives three ways to raise favor, the second what full favor brings.
    /// </summary>
    private static Widget Favors()
    {
        // The label is set by hand beside the value, so the two must be changed together.
        var favor = new ProgressBar(330, 56) { Value = 1, Label = { Text = "100%" } };
        return Lines(
            Flow(
                Item(Wildflower).Captioned(TipNote.Gifts), Gap(16), Or(), Gap(16), Named(FishyFish), Gap(16), Or(),
                Gap(16),
                Sign("icons/Community", Theme.Lilac, $"×{ConstData.FavorAdViewCount}").Captioned(TipNote.FreeChat)),
            Flow(
                Kit.Icon("icons/Heart", 72).Tinted(Theme.Alarm), favor.Captioned(LanguageCommonKey.Favor.Text()),
                Then(), Figure(UnitName.MadBerserker, 290).Captioned(TipNote.NewJob, Theme.Gold)));
    }

    /// <summary>
    /// Both rows pay the same coins; the offered item decides the extra, a better drop rate for
    /// wood and SoulFrost for the mace.
    /// </summary>
    private static Widget Offerings() => Lines(
        Flow(
            Item(Wood), Then(), Figure("icons/Tomb", 170), Then(), Coins(ConstData.TombCoin).Prized(), And(),
            Sign("icons/ArrowUp", Theme.Good, "%").Prized().Captioned(TipNote.DropRate)),
        Flow(
            Item(SteelMace), Then(), Figure("icons/Tomb", 170), Then(), Coins(ConstData.TombCoin).Prized(), And(),
            Named(SoulFrost).Prized()));

    /// <summary>
    /// DailyGems is called three times because each place in the row needs a widget of its own. The
    /// middle one's caption speaks for the three.
    /// </summary>
    private static Widget FreeGems() => Lines(
        Figure("icons/SpecialShop", 320),
        Flow(DailyGems(), DailyGems().Captioned(TipNote.EveryDay, Theme.Gold), DailyGems()));

    private static Widget DailyGems() => Gems(ConstData.FreeGemAmount).Prized();

    /// <summary>
    /// The starting sizes 3 and 20 are literals, while the limits come from ConstData. The bag
    /// grows for coins only, the storage for coins or gems.
    /// </summary>
    private static Widget MoreRoom() => Lines(
        Flow(
            Slot("icons/Coin"), Then(),
            Growth("icons/PotionBag", TipNote.PotionBag, 3, ConstData.PotionBagMaxSlotCount)),
        Flow(
            Slot("icons/Coin"), Or(), Slot("icons/Gem"), Then(),
            Growth("icons/Storage", TipNote.Storage, 20, ConstData.ItemsStorageMaxSlotCount)));

    private static Widget Growth(string art, TipNote note, int from, int to) =>
        Flow(Figure(art, 220).Captioned(note), Kit.Title($"{from} → {to}"));

    /// <summary>
    /// The prices are literals, to be kept in step with the shop by hand: 100 gems or 10 fish for
    /// 10 tickets, and one ticket for the tower.
    /// </summary>
    private static Widget Tickets() => Lines(
        Flow(Gems(100), Or(), Slot("icons/Fish", "10"), Then(),
            Slot("icons/Ticket", "10").Prized().Captioned(TipNote.TowerTickets)),
        Flow(Slot("icons/Ticket", "1"), Then(), Figure("icons/Tower", 320)));

    /// <summary>
    /// Each row reads as price, goods and where the goods are used. The last figures are 148, the
    /// size of a slot, so that the rows are equally high. Prices and amounts are literals here too.
    /// </summary>
    private static Widget Bundles() => Lines(
        Flow(Gems(300), Then(), Named(FishyFish, "33").Prized(), Then(), Figure("icons/Tavern", 148)),
        Flow(Gems(200), Then(), Named(LevelPointReset).Prized(), Then(), Figure(UnitName.BraveKnight, 148)),
        Flow(Gems(300), Then(), Named(FieldShuffle, "55").Prized(), Then(), Figure(UnitName.RottingArcher, 148)));
}
