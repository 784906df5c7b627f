namespace Gloamfall.Battle;

/// <summary>The badges of the acting hero: its weakness, its servants' focus and its shadow strike.</summary>
public sealed class StatusWindow : Row
{
    private const int Weakness = 0;
    private const int ServantFocus = 1;
    private const int ShadowStrike = 2;

    public readonly StatusSlot[] statusSlot =
    [
        new("icons/Weakness", Color.Hex(0xFF5A6A), 124, LanguageCommonKey.Weakness),
        new("icons/Focus", Theme.Good, 164, LanguageCommonKey.FocusRate),
        new("icons/ShadowStrike", Theme.Lilac, 164, LanguageCommonKey.ShadowStrike),
    ];

    public StatusWindow() : base(spacing: 12)
    {
        Along = Align.Center;
        this.With(statusSlot.Select(slot => slot.button));
    }

    private static Unit? Hero => GameManager.Inst.currentTurnAllyUnit;

    /// <summary>Does nothing for a unit that is not the acting hero.</summary>
    public void UpdateWeaknessUI(bool onOff, Unit unit)
    {
        if (unit == Hero)
            statusSlot[Weakness].Show(onOff, $"{unit.isWeaknessCount}");
    }

    /// <summary>Also stores the rate for the rules.</summary>
    public void UpdateServantFocusRate()
    {
        int rate = GameManager.Inst.servantFocusRate = Utils.SetFocusRateGame();
        statusSlot[ServantFocus].Show(rate > 0, $"{rate}<size=22>%</size>");
    }

    public void UpdateShadowStrikeCount()
    {
        int count = Hero is { unitData.unitName: UnitName.DarkElfAssassin } hero ? hero.isShadowStrikeCount : 0;
        statusSlot[ShadowStrike].Show(count > 0, $"{count} / 2");
    }
}

/// <summary>One badge, which explains itself when it is tapped.</summary>
public sealed class StatusSlot
{
    public readonly Button button;
    public readonly Label text;

    public StatusSlot(string icon, Color tint, float width, LanguageCommonKey explanation)
    {
        var pill = HudLayout.Pill(icon, tint, width);
        text = pill.Label;
        button = pill.Explained(() => explanation.Text()).Hidden();
    }

    public Node transform => button;

    internal void Show(bool shown, string value) => (button.Active, text.Text) = (shown, value);
}
