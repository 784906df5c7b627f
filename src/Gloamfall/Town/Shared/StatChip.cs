using System.Globalization;

namespace Gloamfall.Town;

/// <summary>How one of the three stats is named and drawn.</summary>
public sealed record StatLook(LanguageCommonKey Title, string Icon, Color Color)
{
    public static readonly StatLook Power = new(LanguageCommonKey.AttackPower, "icons/Power", Theme.Power);
    public static readonly StatLook Avoid = new(LanguageCommonKey.AvoidRate, "icons/Avoid", Theme.Avoid);
    public static readonly StatLook Crit = new(LanguageCommonKey.CriticalRate, "icons/Critical", Theme.Crit);

    public Image NewIcon(float size) => Kit.Icon(Icon, size).Tinted(Color);

    /// <summary>Writes a piece's numbers into three labels; without a piece they are emptied.</summary>
    public static void Write(EquipmentAttributeSaveData? numbers, Label power, Label avoid, Label crit)
    {
        power.Text = numbers?.power.ToString(CultureInfo.InvariantCulture) ?? "";
        avoid.Text = Percent(numbers?.avoid);
        crit.Text = Percent(numbers?.crit);
    }

    private static string Percent(float? rate) =>
        rate == null ? "" : string.Create(CultureInfo.InvariantCulture, $"{rate}%");
}

/// <summary>A stat on a small tile: its icon, with its name over its value.</summary>
public sealed class StatChip : Plate
{
    private static readonly PlateStyle Tile = new() { Corner = 12, Face = Theme.PanelFace };

    public StatChip(StatLook stat, float width = 204) : base(Tile)
    {
        Size = new Vector2(width, 104);
        Add(stat.NewIcon(50).At(Anchor.CenterLeft, 14));
        Title = Add(Kit.Caption(stat.Title.Text()).At(76, 10, width - 82, 36));
        Value = Add(Kit.Heading().At(76, 42, width - 82, 54));
        Title.Wraps = Value.Wraps = false;
        Title.MinScale = Value.MinScale = 0.55f;
    }

    public Label Title { get; }

    public Label Value { get; }
}
