/*
 * Gathers the labels, bar and equipment slots of a hero panel in one object that HeroStatus can
 * fill without knowing the layout. The constructor creates the widgets but adds none of them, so
 * nothing is seen until a caller such as Compact places them. Layout and filling are separate: the
 * fields keep pointing to the placed widgets, and HeroStatus writes through them.
 */
namespace Gloamfall.Lobby;

/// <summary>The widgets that <see cref="HeroStatus"/> fills. Whoever shows them lays them out.</summary>
public sealed class HeroTopInformation : Widget
{
    public readonly Label unitNameAndLevel = Kit.Heading().Tinted(Theme.Gold);
    public readonly Label titlePower = Kit.Caption();
    public readonly Label unitPower = Kit.Heading();
    public readonly Label titleAvoid = Kit.Caption();
    public readonly Label unitAvoid = Kit.Heading();
    public readonly Label titleCrit = Kit.Caption();
    public readonly Label unitCrit = Kit.Heading();
    public readonly Label titleLevelPoint = Kit.Caption();
    public readonly Label levelPoint = Kit.Heading();
    public readonly ProgressBar progress;
    public readonly UnitEquipmentSlot weapon = new();
    public readonly UnitEquipmentSlot armor = new();
    public readonly UnitEquipmentSlot accessories = new();

    public HeroTopInformation(float barWidth, float barHeight)
    {
        // The bar is made here because its size differs between layouts.
        progress = new ProgressBar(barWidth, barHeight);
        unitNameAndLevel.Wraps = false;
        unitNameAndLevel.LineHeight = 1.12f;
    }

    /// <summary>
    /// This is the bar's own label, so placing the bar places the percentage too.
    /// </summary>
    public Label progressPercentage => progress.Label;

    /// <summary>
    /// Always in the order weapon, armour, accessory, which is also the order in which Compact
    /// shows them.
    /// </summary>
    public UnitEquipmentSlot[] EquipmentSlots => [weapon, armor, accessories];

    /// <summary>The form of the battle's panels: 990 x 170, and only to be looked at.</summary>
    public static HeroTopInformation Compact()
    {
        var view = new HeroTopInformation(264, 38) { Size = new Vector2(990, 170), BlocksRaycasts = false };
        // The figures and rules take 140 + 170 + 170 + 190 + 3 * 2 = 676 of the row's 680. The
        // three slots need 3 * 96 + 2 * 8 = 304, so 984 of the 990 are used, and a wider figure
        // must take its room from another.
        view.With(
            view.unitNameAndLevel.OfSize(32).Tinted(Color.Hex(0xA8D4FF)).At(0, 0, 390, 74),
            view.progress.At(Anchor.TopLeft, 400, 18),
            new Row().At(0, 80, 680, 90).With(
                Figure(view.titlePower, view.unitPower.Tinted(Theme.Gold), 140),
                Kit.Rule(2, 76),
                Figure(view.titleAvoid, view.unitAvoid, 170),
                Kit.Rule(2, 76),
                Figure(view.titleCrit, view.unitCrit, 170),
                Kit.Rule(2, 76),
                Figure(view.titleLevelPoint, view.levelPoint, 190)),
            new Row(8).At(Anchor.CenterRight).With(view.EquipmentSlots.Select(slot => slot.Sized(96, 96))));
        return view;
    }

    /// <summary>
    /// Puts the title in the upper 36 and the value in the 54 below, which fill the height of 90.
    /// </summary>
    private static Widget Figure(Label title, Label value, float width) => new Widget().Sized(width, 90).With(
        title.Centered().At(4, 0, width - 8, 36),
        value.OfSize(40).Centered().At(0, 36, width, 54));
}
