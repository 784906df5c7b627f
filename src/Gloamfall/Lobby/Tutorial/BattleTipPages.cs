/*
 * Pairs each battle tip with a method that draws its picture out of TipSketch pieces. Create
 * returns five groups, whose positions must match TipWindowTypeGame. It passes the methods without
 * calling them, so a picture is built only when its page asks for it. Boards, powers and amounts
 * are fixed examples written here, not read from the game's data, so a change of the rules has to
 * be carried over by hand.
 */
using static Gloamfall.Data.UnitName;
using static Gloamfall.Lobby.TipSketch;
using Page = Gloamfall.Data.LanguageTipWindow;

namespace Gloamfall.Lobby;

/// <summary>The battle's tips and their pictures.</summary>
internal static class BattleTipPages
{
    /// <summary>By <see cref="TipWindowTypeGame"/>.</summary>
    public static TipWindowDatas[] Create() =>
    [
        new(
            new(Page.TipAttack, Attacking),
            new(Page.TipBattleInfo, Threats),
            new(Page.TipPotionBag, Drinking),
            new(Page.TipSkillCross, CrossStrike),
            new(Page.TipSkillOneMoreTime, SecondAction),
            new(Page.Moon, Moons)),
        new(new(Page.TipReward, CatsBag), new(Page.TipGameQuit, Leaving)),
        new(new TipWindowData(Page.TipQueenZone, Promotion)),
        new(new TipWindowData(Page.TipMimicZone, Mimic)),
        new(new TipWindowData(Page.TipFireTrap, Blast)),
    ];

    /// <summary>
    /// Slashes part the board's rows, and places are column, then row, from 0. The hero at (0, 2)
    /// stands on the dot that begins ".oox"; the "o" tiles run along his column and row as a rook
    /// moves, up to the "x" under the enemy at (3, 2).
    /// </summary>
    private static Widget Attacking() => Flow(
        CardOf(MoveStyle.Rook).Pointed(), Gap(30),
        new TipBoard("o.../o.../.oox/o...")
            .Hero(0, 2, 5).Enemy(3, 2, HulkingBrute, 9).Lay(3.85f, 2, Then())
            .Note(2.9f, 1.1f, TipNote.OverTheEdge, Theme.Gold),
        Gap(70));

    /// <summary>
    /// Each "!" is a tile that one of the enemies threatens. The one at (4, 1) covers its four
    /// diagonal neighbours, such as (3, 0) and (3, 2); the one at (1, 2) covers the four beside it,
    /// such as (2, 2). The hero at (2, 1) stands on a dot, so the note by him says safe. Moving an
    /// enemy means redrawing its marks.
    /// </summary>
    private static Widget Threats() => new TipBoard("...!.!/.!..../!.!!.!/.!....", 138)
        .Enemy(4, 1, MutilatedStumbler, 2).Enemy(1, 2, DismemberedCrawler, 2).Hero(2, 1, 5)
        .Note(2, 0.2f, TipNote.Safe, Theme.Good).Note(2.5f, 2.3f, TipNote.Struck, Theme.Power);

    /// <summary>
    /// The lower row shows the same knight twice, with power 5 and then 6, to picture the gain from
    /// one potion.
    /// </summary>
    private static Widget Drinking() => Lines(
        Flow(
            Figure("icons/PotionBag", 170).Captioned(TipNote.PotionBag), Then(),
            Item(DropItemName.PowerPotion).Pointed(), Gap(14), Item(DropItemName.AvoidPotion),
            Item(DropItemName.CritPotion)),
        Flow(
            Figure(BraveKnight, 260).With(Power(5, ally: true)), Gap(30),
            Then().Captioned(TipNote.NoAction, Theme.Good), Gap(30),
            Figure(BraveKnight, 260).With(Power(6, ally: true))));

    /// <summary>
    /// The "*" tiles are the four neighbours of the hero at (1, 1). Enemies stand on three of them,
    /// and the one below him, (1, 2), is empty.
    /// </summary>
    private static Widget CrossStrike() => Flow(
        CardOf(MoveStyle.Bishop, SkillStyle.PhysicalCross), Gap(10), Then(),
        new TipBoard(".*./*.*/.*.", 170)
            .Enemy(1, 0, MutilatedStumbler, 2).Enemy(0, 1, SkitteringHand, 2).Hero(1, 1, 5)
            .Enemy(2, 1, DismemberedCrawler, 2));

    private static Widget SecondAction() => Lines(Flow(
        CardOf(MoveStyle.Rook, SkillStyle.OneMoreTime, 1.3f).Captioned(TipNote.FirstAction), Gap(20), Then(), Gap(20),
        CardOf(MoveStyle.King, scale: 1.3f).Captioned(TipNote.SecondAction, Theme.Gold)));

    /// <summary>
    /// The upper row shows a gauge not yet full, 2 of 5, and the lower one a full gauge, 3 of 3,
    /// each followed by what it leads to.
    /// </summary>
    private static Widget Moons() => Lines(
        Flow(
            Gauge("icons/Crescent", GloamfallCount.Lit, lit: 2, of: 5), Then(),
            Figure("scenes/BloodMoon", 220).Captioned(TipNote.Nightfall, Theme.Power),
            Figure(BraveKnight, 170).With(Kit.Icon("icons/Skull", 72).At(Anchor.TopRight).Tinted(Theme.Alarm))),
        Flow(
            Gauge("icons/FullMoon", Color.White, lit: 3, of: 3).Captioned(TipNote.WhiteNight, Theme.Gold), Then(),
            CardOf(MoveStyle.Queen, SkillStyle.ExpandingQueenAttack, 0.85f),
            Figure(DismemberedCrawler, 190).With(Power(1, ally: false))));

    /// <summary>
    /// Each icon takes 64 and a gap of 6, hence 70 apiece. With five icons the plate is 374 wide
    /// and the row 5 × 64 + 4 × 6 = 344, which leaves 15 on either side. Icons from index lit on
    /// are dimmed to 0.16.
    /// </summary>
    private static Widget Gauge(string art, Color color, int lit, int of) =>
        new Plate(Theme.Pill).Sized(of * 70 + 24, 88).With(
            new Row(6).At(Anchor.Center).With(Enumerable.Range(0, of).Select(index =>
                Kit.Icon(art, 64).Tinted(color.WithAlpha(index < lit ? 1 : 0.16f)))));

    /// <summary>
    /// Three columns put the six items in two rows. The button is Inert, as it only pictures the
    /// one to press.
    /// </summary>
    private static Widget CatsBag() => new Column(36).With(
        Flow(
            Figure("scenes/ThiefCat", 360),
            new GridLayout(3, new Vector2(SlotSize), 12).With(
                Item(DropItemName.Coin, "5"), Item(DropItemName.Gem, "2"), Item(DropItemName.PowerPotion, "2"),
                Item(DropItemName.SteelOre, "3"), Item(DropItemName.CoalOre, "1"), Item(DropItemName.FishyFish, "1"))),
        Kit.RewardButton(TipNote.TakeTheBag.Text()).Sized(620, 120).WithIcon(Art.Get("icons/Sack"), 76)
            .Inert().Pointed());

    private static Widget Leaving() => Lines(
        Flow(
            Kit.IconButton("icons/Exit", size: 160).Inert().Captioned(TipNote.Abandon), Gap(20), Then(),
            Figure("scenes/ThiefCat", 230).Captioned(TipNote.RunEnds)),
        Flow(
            Sign("icons/Close", Theme.Lilac).Captioned(TipNote.CloseGame), Gap(20), Then(), Slot("icons/Coin"), Then(),
            Figure("scenes/Portal", 230).Captioned(TipNote.Resume)));

    /// <summary>
    /// The hero starts at column 0 and the "Q" lies at column 3; the row below shows the pawn's
    /// card turning into a queen's.
    /// </summary>
    private static Widget Promotion() => new Column(120).With(
        new TipBoard(".ooQ.", 150).Hero(0, 0, 5),
        Flow(CardOf(MoveStyle.Pawn), Gap(20), Then(), Gap(20), CardOf(MoveStyle.Queen)));

    private static Widget Mimic() => Flow(
        Figure(HungryMimic, 280), Then(),
        new Column(90).With(
            Reward("tiles/ShieldZoneTile", TipNote.ShieldTile, SkillStyle.ShieldZone),
            Reward("tiles/CrossAllTile", TipNote.StrikeTile, SkillStyle.PhysicalAll)));

    /// <summary>
    /// The card is a rook's in both uses, so only the tile, note and skill differ.
    /// </summary>
    private static Widget Reward(string tile, TipNote note, SkillStyle skill) =>
        Flow(Slot(Art.Get(tile), size: 180).Captioned(note), Then(), CardOf(MoveStyle.Rook, skill, 0.85f));

    /// <summary>
    /// The "f" tiles are the trap's own, (1, 1), and its four neighbours. Both enemies, at (1, 0)
    /// and (2, 1), stood on such tiles and are gone from the second board; the hero at (0, 2) is
    /// diagonal to the trap and stays.
    /// </summary>
    private static Widget Blast() => Flow(
        new TipBoard(".../.../...").Enemy(1, 0, MutilatedStumbler, 4).Enemy(1, 1, FireTrap, 1)
            .Enemy(2, 1, DismemberedCrawler, 4).Hero(0, 2, 9, FineBowman),
        Then(),
        new TipBoard(".f./fff/.f.").Hero(0, 2, 10, FineBowman));
}
