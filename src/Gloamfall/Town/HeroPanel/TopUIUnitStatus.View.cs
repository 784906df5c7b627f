/*
 * Builds the hero panel once, in the constructor; later redraws change what its widgets show. The
 * labels and equipment slots come from heroTopInformation, and the constructor joins them to three
 * StatEnchant rows, whose buttons call EnchantStat, and to the job slots. Stage sets up the
 * portrait with its animator and particles, and ShowPortrait fills it for a hero.
 */
namespace Gloamfall.Town;

public sealed partial class TopUIUnitStatus
{
    private const float Side = 30;
    private const float StageHeight = 364;
    private const float SheetLeft = 436;
    private const float SheetWidth = 586;

    /// <summary>
    /// In the same order as SlotTypes and the equipment slots: one index picks the name, the type
    /// and the slot, so the three must change together.
    /// </summary>
    private static readonly LanguageRosterKey[] SlotNames =
        [LanguageRosterKey.HeroWeapon, LanguageRosterKey.HeroArmor, LanguageRosterKey.HeroAccessory];

    public readonly HeroTopInformation heroTopInformation = new(SheetWidth, 42);
    public readonly StatEnchant power;
    public readonly StatEnchant avoid;
    public readonly StatEnchant crit;
    public readonly JobSlot[] jobSlot;
    public readonly BaseButton cardButton;
    public readonly Label titleStyle = Kit.Value(LanguageCommonKey.Style.Text());
    public readonly NewMark[] newMarks = [new()];

    public readonly ParticleEffect levelParticle =
        new(EffectLook.Looping(TownEffects.Motes(Theme.Gold, 14, 0.85f, 0.45f)));

    private readonly UnitEquipmentSlot[] _equipmentSlots;
    private readonly Image portrait = Kit.Icon(sprite: null, 330);
    private readonly Animator breath = new();

    public TopUIUnitStatus()
    {
        var sheet = heroTopInformation;
        _equipmentSlots = sheet.EquipmentSlots;
        power = new StatEnchant(StatLook.Power, sheet.titlePower, sheet.unitPower, () => EnchantStat("power"));
        avoid = new StatEnchant(StatLook.Avoid, sheet.titleAvoid, sheet.unitAvoid, () => EnchantStat("avoid"));
        crit = new StatEnchant(StatLook.Crit, sheet.titleCrit, sheet.unitCrit, () => EnchantStat("crit"));
        // Makes enough slots for the hero with the most jobs: counts of 2, 3 and 3 give three
        // slots, and UpdateJobSlot hides the third for the first hero. Max throws if there are no
        // heroes in the job data.
        int mostJobs = DataManager.Inst.jobData.jobDatas.Max(hero => hero.jobs.Count);
        jobSlot = [.. Enumerable.Range(0, mostJobs).Select(index => new JobSlot(() => UpdateJobSlotButton(index)))];
        cardButton = Kit.SmallButton(LanguageCommonKey.Card.Text(), () => Hub.ChangeStateCards())
            .WithIcon(Art.Get("icons/Cards"), 44);

        this.With(
            Stage(),
            sheet.Filling().With(
                sheet.unitNameAndLevel.Outlined().At(SheetLeft, 14, SheetWidth, 98),
                sheet.progress.At(Anchor.TopLeft, SheetLeft, 118),
                new Row(20).At(Anchor.TopLeft, SheetLeft, 176).With(_equipmentSlots.Select(NamedSlot)),
                LevelPoints().At(Anchor.TopLeft, Side + 4, 380),
                new Column(10).At(Anchor.TopLeft, Side, 440).With(power, avoid, crit)),
            titleStyle.OfSize(TextSize.Body).Tinted(Theme.SecondText).At(Side + 4, 764, 126, 120),
            new Row(12).At(Anchor.TopLeft, 166, 764).With(jobSlot),
            cardButton.At(810, 782, 200, 84));
    }

    /// <summary>
    /// The portrait is centred on a widget of no size at 206, 338, and shifted by -0.41 of its
    /// height: at a height of 330 that is -135.3.
    /// </summary>
    private Widget Stage() => new Widget().At(0, 0, Width, StageHeight).With(
        new Image(Art.Get("scenes/HeroBanner")).Stretched().Filling(),
        new Widget().At(206, 338, 0, 0).With(breath.With(portrait.At(Anchor.Center, 0, -0.41f * portrait.Height))),
        levelParticle.At(206, 250),
        Kit.Rule(Width, 3).At(Anchor.BottomCenter).Tinted(Theme.Brass));

    /// <summary>
    /// The index is the slot's place in the row, and the tap turns it into a type: 1 gives "Armor".
    /// </summary>
    private Column NamedSlot(UnitEquipmentSlot slot, int index)
    {
        slot.Clicked = () => EquipmentSlotClick(SlotTypes[index]);
        return new Column(6).With(
            slot.Sized(182, 134),
            Kit.Caption(SlotNames[index].Text()).Tinted(Theme.Text).Centered().Sized(182, 36));
    }

    private Row LevelPoints() => new Row(16).With(
        heroTopInformation.titleLevelPoint.OfSize(TextSize.Body),
        new Plate(Theme.Pill with { Edge = Theme.Orange }).Sized(92, 48).With(
            heroTopInformation.levelPoint.OfSize(TextSize.Value).Tinted(Theme.Orange).Centered().Filling(6)),
        newMarks[0].At(Anchor.Center));

    /// <summary>
    /// The look follows unitName, which UpdateJobChange overwrites with the job's name, so a change
    /// of job changes the portrait too. The name must have a row in the unit data, or the next step
    /// throws.
    /// </summary>
    private void ShowPortrait(UnitSaveData hero)
    {
        var row = Utils.ReturnAllyUnitData(hero.unitName)!;
        portrait.Sprite = row.unitAsset.unitSprite;
        breath.Animations = row.unitAsset.unitAnim;
    }
}
