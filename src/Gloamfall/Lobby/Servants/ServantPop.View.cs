/*
 * Builds the widgets of the servant popup and connects their presses to the handlers in the rest
 * of the class. The constructor makes the tabs, chain slots, portraits and price cells first,
 * since the layout at its end only places what already exists. Repeated widgets capture their
 * index and hand it to the handler, so their order must match that of the enum, the chain, the
 * deployed list or the price. Building the banner also fills the particles list, through which the
 * looping effects are switched later.
 */
namespace Gloamfall.Lobby;

public sealed partial class ServantPop
{
    private const float Side = 28;
    private const float InnerWidth = 996;

    private static readonly Color _enableColor = Theme.Violet;
    private static readonly Color _removeColor = new(1, 0.37f, 0.52f);
    /// <summary>
    /// In the order of enhanceButtons, materials first and gems second, because the two arrays are
    /// paired by position.
    /// </summary>
    private static readonly Color[] _enhanceButtonEnableColors = [new(0.28f, 0.83f, 1), new(0.41f, 1, 0.35f)];

    public readonly ServantMainSlot servantMainSlot;
    public readonly ServantKindTab[] kindTabButtons;
    public readonly ServantChainSlot[] monsterKindSlots;
    public readonly ServantPortrait[] deployMonsterSlots;

    /// <summary>Two items, the coins and the gems.</summary>
    public readonly ItemCell[] materialSlots;

    /// <summary>With materials and coins, then with gems.</summary>
    public readonly GlowButton[] enhanceButtons;

    public readonly GlowButton deployButton;
    public readonly GlowButton maxLevelBuffButton;
    public readonly Label maxBuff = Kit.Heading();
    public readonly Label focusRate = Kit.Value().Tinted(Theme.Good).Outlined();
    /// <summary>
    /// Created by its initializer, so it is ready when the constructor passes it to the main slot.
    /// </summary>
    public readonly MonsterMoveStyle monsterMoveStyle = new(ServantMainSlot.ReachSize);

    /// <summary>
    /// Filled by Ambient while the banner is built; PaticleOnOff goes through it to start and stop
    /// the effects.
    /// </summary>
    private readonly List<ParticleEffect> particles = [];

    public ServantPop()
    {
        Height = 1470;
        servantMainSlot = new ServantMainSlot(monsterMoveStyle);
        // The tab's position is cast straight to ServantKind, so the enum's values have to run
        // from 0 without gaps.
        kindTabButtons = Several(Enum.GetValues<ServantKind>().Length,
            index => new ServantKindTab((ServantKind)index, () => ToggleKindTabButtons(index)));
        // One row of slots serves all the chains, so it is made for the longest. With chains of 3,
        // 5 and 4 there are five slots, and SetServantSlot hides the last two for the chain of 3.
        int longestChain = DataManager.Inst.servantDatas.datas.Max(chain => chain.data.Count);
        monsterKindSlots = Several(longestChain, index => new ServantChainSlot(() => CurrentServantUnitButton(index)));
        deployMonsterSlots = Several(ServantSlot.ServantSlotCount,
            index => new ServantPortrait(116, () => DeployServantSlotButton(index)));
        // GemEntry is the last position in the price, so 3 + 1 gives four cells.
        materialSlots = Several(GemEntry + 1, index => new ItemCell(124, () => NameMaterial(index)));

        string levelUp = LanguageRosterKey.ServantLevelUp.Text();
        enhanceButtons = [new(levelUp, MaterialEnchantButton), new(levelUp, GemEnchantButton)];
        // The text depends on whether the servant shown is deployed, so SetDeployButtonNewMark
        // writes it at each refresh.
        deployButton = new GlowButton("", DeployButtonClick);
        maxLevelBuffButton = new GlowButton(LanguageRosterKey.ServantMaxBonus.Text(), ExplainBonus);

        // The offers at the bottom share InnerWidth: 560 for items and coins, 80 for the word
        // between and 356 for gems make 996. Slicing at GemEntry puts cells 0 to 2 in the first
        // box and cell 3 in the second.
        this.With(
            Banner(),
            new Row(9).At(Side, 290, InnerWidth, 132).With(kindTabButtons),
            Kit.Inset().At(Side, 436, InnerWidth, 204).With(ChainRow().At(Anchor.Center)),
            servantMainSlot.At(Anchor.TopLeft, Side, 654),
            deployButton.At(Side + 20, 1072, 320, 88),
            Bonus().At(Side + 372, 1072, 624, 88),
            Offer(materialSlots[..GemEntry], enhanceButtons[0]).At(Side, 1182, 560, 260),
            Kit.Caption(LanguageRosterKey.ServantOr.Text()).Centered().At(Side + 560, 1182, 80, 260),
            Offer(materialSlots[GemEntry..], enhanceButtons[1]).At(Side + 640, 1182, 356, 260));
    }

    /// <summary>
    /// Each call of make gets its own index, so a click handler made there keeps the right one.
    /// </summary>
    private static T[] Several<T>(int count, Func<int, T> make) => [.. Enumerable.Range(0, count).Select(make)];

    private static Plate Offer(ItemCell[] price, GlowButton button) => Kit.Inset().With(
        new Row(12).At(Anchor.TopCenter, 0, 16).With(Joined(price, "icons/Plus")),
        button.Sized(316, 88).At(Anchor.BottomCenter, 0, -16));

    /// <summary>
    /// Puts an icon before each widget and then drops the first icon: a, b, c become a, icon, b,
    /// icon, c, and a single widget gets none.
    /// </summary>
    private static IEnumerable<Widget> Joined(IEnumerable<Widget> widgets, string icon) =>
        widgets.SelectMany(widget => new[] { Kit.Icon(icon, 30).Tinted(Theme.Edge), widget }).Skip(1);

    private Row ChainRow() => new Row(1).With(Joined(monsterKindSlots, "icons/ChevronRight"));

    private Widget Banner() => new Plate(Theme.Inset) { ClipsChildren = true }.At(Side, 14, InnerWidth, 258).With(
        new Image(Art.Get("scenes/ServantBanner")).Stretched().Filling(),
        Ambient(TownEffects.Breathing(ServantMainSlot.Wisp.WithAlpha(0.4f), 1.3f)).At(746, 160),
        Ambient(TownEffects.Motes(ServantMainSlot.Wisp, 16, 1.1f, 0.2f)).At(746, 200),
        Kit.Value(LanguageRosterKey.ServantParty.Text()).Tinted(Theme.Gold).Outlined().At(Side + 6, 20, 330, 46),
        new Row(14).At(Anchor.TopLeft, Side, 74).With(deployMonsterSlots),
        new Row(12).At(Anchor.TopLeft, Side + 6, 202).With(
            Kit.Icon("icons/Focus", 36).Tinted(Theme.Good),
            Kit.Body(LanguageCommonKey.FocusRate.Text()).Tinted(Theme.SecondText).Outlined(),
            focusRate));

    private Plate Bonus() => Kit.Inset().With(
        maxLevelBuffButton.Sized(170, 64).At(Anchor.CenterLeft, 14),
        Kit.Caption(LanguageRosterKey.ServantHeroBonus.Text()).At(200, 4, 250, 80),
        new Row(10).At(Anchor.CenterRight, -22).With(StatLook.Power.NewIcon(42), maxBuff));

    /// <summary>
    /// An effect has to be made here to be switched by PaticleOnOff, as that reaches only those in
    /// the list.
    /// </summary>
    private ParticleEffect Ambient(Emitter emitter)
    {
        particles.Add(new ParticleEffect(EffectLook.Looping(emitter)));
        return particles[^1];
    }

    /// <summary>
    /// The price is looked up at the press, so the tooltip names the material of the servant shown
    /// at that moment.
    /// </summary>
    private void NameMaterial(int index) =>
        MessageWidgets.Inst.tooltip.TooltipView(Price[index].materialName.Text(), materialSlots[index]);

    private void ExplainBonus() => MessageWidgets.Inst.tooltip.TooltipView(
        LanguageCommonKey.MaxLevelBuffToolTip.Text(), maxLevelBuffButton, -0.4f);
}
