/*
 * Turns a table of icon, tint and text key into a column of panels, one for each hint in table
 * order. Build shows it in a titled pop-up.
 */
namespace Gloamfall.Battle;

/// <summary>The rules of a battle on one page.</summary>
public sealed class HintPage : Column
{
    private static readonly (string Icon, Color Tint, LanguageHudKey Text)[] Hints =
    [
        ("icons/Cards", Theme.Lilac, LanguageHudKey.HintCards),
        ("icons/Power", Theme.Power, LanguageHudKey.HintPower),
        ("icons/Diamond", Theme.Alarm, LanguageHudKey.HintThreat),
        ("icons/Hand", Theme.Text, LanguageHudKey.HintInspect),
        ("icons/Flag", Theme.Good, LanguageHudKey.HintEndTurn),
        ("icons/Refresh", Theme.Gold, LanguageHudKey.HintRedeal),
        ("icons/Shuffle", Theme.Avoid, LanguageHudKey.HintShuffle),
        ("icons/Crescent", GloamfallCount.Lit, LanguageHudKey.HintNight),
        ("icons/FullMoon", Color.White, LanguageHudKey.HintMoons),
    ];

    public HintPage() : base(spacing: 12)
    {
        // Nine panels take 9 × 136 + 8 × 12 + 2 × 14 = 1348 in height. TitledPopUp sizes its frame
        // from this page's extent, and another hint adds 148.
        Padding = new Vector2(32, 14);
        this.With(Hints.Select(hint => Kit.Inset().Sized(940, 136).With(
            Kit.Icon(hint.Icon, 76).Tinted(hint.Tint).At(Anchor.CenterLeft, 26),
            Kit.Body(hint.Text.Text()).At(128, 6, 790, 124))));
    }
}
