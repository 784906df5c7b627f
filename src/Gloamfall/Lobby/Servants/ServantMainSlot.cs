/*
 * Builds the panel for one servant and fills it on request. The constructor lays out the picture,
 * name, stat chips and ability text, and places the reach widget that its owner passes in. Show
 * rewrites texts and picture from a table row and the player's record, and Celebrate plays the
 * effect over the picture. No servant is remembered here, so Show has to be called again after a
 * level changes.
 */
using static System.FormattableString;

namespace Gloamfall.Lobby;

/// <summary>The servant shown: its picture, level, stats, abilities and reach.</summary>
public sealed class ServantMainSlot : Widget
{
    /// <summary>
    /// The height of the ability box and the size of the reach widget. At 204 wide, that widget
    /// starts at 996 - 204 = 792, just past the box, which ends at 372 + 408 = 780.
    /// </summary>
    public const float ReachSize = 204;

    private const float Left = 372;

    /// <summary>The light of the servant building.</summary>
    public static readonly Color Wisp = Color.Hex(0x5CF0C0);

    public readonly Image servantImage = Kit.Icon(sprite: null, 310);
    public readonly Label levelAndName = Kit.Heading().Tinted(Theme.Gold);
    public readonly Label attackPowerValue;
    public readonly Label avoidRateValue;
    public readonly Label critRateValue;
    public readonly Label servantInfo = Kit.Caption().Tinted(Theme.Text).Aligned(Align.Start, Align.Start);
    public readonly ScrollView informationScroll;

    private readonly Label lockedHint = Kit.Caption(LanguageRosterKey.ServantLocked.Text()).Centered().Outlined();

    private readonly ParticleEffect growth = new(EffectLook.Once(
        Looks.Flash(Wisp, 2.2f, 0.5f),
        Looks.Shockwave(Wisp, 2),
        Looks.Burst(Theme.Gold, 18, 1)));

    public ServantMainSlot(Widget reach)
    {
        Size = new Vector2(996, 402);
        StatChip[] chips = [Chip(StatLook.Power), Chip(StatLook.Avoid), Chip(StatLook.Crit)];
        (attackPowerValue, avoidRateValue, critRateValue) = (chips[0].Value, chips[1].Value, chips[2].Value);
        informationScroll = Kit.Scroll(servantInfo.Sized(368, 0));
        levelAndName.Wraps = false;

        this.With(
            new Showcase(336, Wisp.WithAlpha(0.4f)).At(Anchor.TopLeft, 12).With(
                servantImage.At(Anchor.Center, 0, -8),
                growth),
            lockedHint.At(0, 338, 360, 70),
            levelAndName.At(Left, 4, 624, 60),
            new Row(6).At(Left, 74, 624, 104).With(chips),
            Kit.Inset().At(Left, 194, 408, ReachSize).With(informationScroll.At(18, 12, 384, ReachSize - 24)),
            reach.At(Anchor.TopRight, 0, 194));
    }

    /// <param name="row">The servant's place in its chain.</param>
    /// <param name="owned">Null for one that is not opened yet, which shows as it will begin.</param>
    public void Show(ServantData row, UnitSaveData? owned)
    {
        var unit = Utils.ReturnEnemyUnitData(row.servanName)!;
        // With a record created for an unopened servant, the level and stats below need no null
        // case.
        var servant = owned ?? DataManager.CreateServantUnitSaveData(row.servanName);
        string level = servant.level >= ConstData.ServantMaxLevel ? "MAX" : $"{servant.level}";

        servantImage.Sprite = unit.unitAsset.unitSprite;
        lockedHint.Active = owned == null;
        levelAndName.Text = $"<color=white>Lv.{level}</color>   {unit.translationUnitName}";
        attackPowerValue.Text = $"{servant.power}";
        avoidRateValue.Text = Percent(servant.avoid);
        critRateValue.Text = Percent(servant.crit);
        // The pattern matches only a list with at least one line, so an empty one falls through to
        // the text for no ability.
        servantInfo.Text = UnitAbilityDescription.GetAbilityDescriptions(unit) is [_, ..] lines
            ? UnitDescription.WithoutOuterBreaks(string.Concat(lines))
            : LanguageRosterKey.ServantNoAbility.Text();
    }

    public void Celebrate()
    {
        growth.Play();
        // A punch that is cut short can leave the picture at an in-between scale, so it goes back
        // to 1 before the next one starts.
        servantImage.KillTweens();
        servantImage.SetScale(1);
        servantImage.PunchScale(0.15f, 0.4f);
    }

    private static StatChip Chip(StatLook stat) => new(stat) { Style = Theme.Inset };

    /// <summary>
    /// The rate is already in percent. Halves round away from zero, so 12.5 gives "13%".
    /// </summary>
    private static string Percent(float rate) => Invariant($"{MathF.Round(rate, MidpointRounding.AwayFromZero):F0}%");
}
