/*
 * Holds the small tables of rules and reads them in one step. Read builds the whole record first
 * and then checks it, because the test of the growth rate needs the finished LevelCatalog.
 */
namespace Gloamfall.Data;

/// <summary>The small tables of <c>rules.json</c>.</summary>
public sealed record RuleTables(
    LevelCatalog Levels,
    float[] CritRate,
    float[] AvoidRate,
    UnitName[] GloamfallBoss,
    CardColor DefaultColor,
    CardColor SkillSelectColor)
{
    internal static RuleTables Read(JsonRow row)
    {
        var rules = new RuleTables(
            new LevelCatalog { growthRate = row["growthRate"].Real() },
            row["critRate"].List(rate => rate.Real()),
            row["avoidRate"].List(rate => rate.Real()),
            row["gloamfallBoss"].Names<UnitName>(),
            row["defaultColor"].Row(Colors),
            row["skillSelectColor"].Row(Colors));

        // Tries the rate on the highest level; both bounds are exclusive, so a result of zero or
        // of int.MaxValue is refused.
        row.Require(rules.Levels.GetExperienceForLevel(LevelCatalog.MaxLevel) is > 0 and < int.MaxValue,
            "growthRate takes the last level's experience out of range");
        // The pattern [_, ..] matches an array of one or more entries; no upper length is set.
        row.Require(rules is { CritRate: [_, ..], AvoidRate: [_, ..], GloamfallBoss: [_, ..] },
            "critRate, avoidRate and gloamfallBoss each need an entry");
        return rules;
    }

    /// <summary>
    /// All six colours are required, and the Row call around this method refuses any further field.
    /// </summary>
    private static CardColor Colors(JsonRow row) => new()
    {
        cardImageColor = row["cardImageColor"].Color(),
        attackStyleIconColor = row["attackStyleIconColor"].Color(),
        cardNameColor = row["cardNameColor"].Color(),
        attackStyleColor = row["attackStyleColor"].Color(),
        cardFrameColor = row["cardFrameColor"].Color(),
        cardFrameLineColor = row["cardFrameLineColor"].Color(),
    };
}
