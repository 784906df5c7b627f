/*
 * Builds the mission pop-up and draws its tabs and rows for ToggleMission. Rows stay in
 * contentBody and are reused, so a change of tab only adds those that are missing and hides those
 * left over. Daily emblems are picked by the mission's index, so a daily mission added to the
 * catalog needs an entry at the same position.
 */
namespace Gloamfall.Lobby;

public sealed partial class MissionPop
{
    /// <summary>By <see cref="MissionDayType"/>.</summary>
    private static readonly string[] DailyEmblems =
    [
        "scenes/Portal", "icons/Ranking", "icons/Ticket", "icons/Tower", "icons/Foundry", "icons/Lake", "icons/Temple",
        "icons/Anvil", "icons/Tomb", "icons/Egg", "units/ToxicHound",
    ];

    public readonly Column contentBody = new();
    public readonly ScrollView scrollRect;

    /// <summary>By <see cref="MissionType"/>.</summary>
    public readonly BaseButton[] tabs;

    private readonly Label note = Kit.Caption().Centered();

    public MissionPop() : base(1560)
    {
        // The order must follow MissionType, because ShowTab compares a tab's position with the
        // enum's number: Day is 0, Week is 1.
        tabs = [Tab(LanguagePanelKey.PanelDaily, MissionType.Day), Tab(LanguagePanelKey.PanelWeekly, MissionType.Week)];
        scrollRect = Kit.Scroll(contentBody.At(Anchor.TopCenter)).At(14, 176, Width - 28, 4 * MissionSlot.Pitch);
        this.With(new Row(16).At(Anchor.TopCenter, 0, 22).With(tabs), note.At(30, 122, Width - 60, 46), scrollRect);
    }

    /// <summary>A daily mission shows where it is done, a weekly one the master of its tower.</summary>
    private static Sprite Emblem(MissionType type, int index) => type == MissionType.Day
        ? Art.Get(DailyEmblems[index])
        : Art.Unit(DataManager.Inst.stage.hardStageData[index].bossFloor.spawnEnemies[0].enemyName);

    /// <summary>
    /// Two tabs of 486 and the gap of 16 make 988, the width of a MissionSlot.
    /// </summary>
    private BaseButton Tab(LanguagePanelKey name, MissionType type) =>
        Kit.SmallButton(name.Text(), () => ToggleMission(type)).Sized(486, 92);

    private void ShowTab(MissionType type)
    {
        foreach (var (index, tab) in tabs.Index())
            tab.ShowAsTab(chosen: index == (int)type);
        var rules = type == MissionType.Day ? LanguagePanelKey.PanelDailyNote : LanguagePanelKey.PanelWeeklyNote;
        note.Text = rules.Text();
    }

    private MissionSlot[] ShowRows(int count)
    {
        // Rows are only ever added: with 8 built and 11 asked for, three more are made; asked for
        // 8 again, the last three are hidden below.
        while (contentBody.Children.Count < count)
            contentBody.Add(new MissionSlot());
        foreach (var (index, row) in contentBody.Children.Index())
            row.Active = index < count;
        return [.. contentBody.Children.Take(count).Cast<MissionSlot>()];
    }
}
