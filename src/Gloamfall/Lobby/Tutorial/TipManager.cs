/*
 * Holds the tip pages of town and battle as a persistent singleton, and keeps the lists of seen
 * pages in step with the save. The save's tipWindowCheck flags decide what is seen: town kinds
 * take the first indices and battle kinds follow. OnStart rebuilds both lists from the flags;
 * later, TipWindowOpen shows an unseen kind, adds its pages to the caller's list, sets the flag
 * and saves.
 */
namespace Gloamfall.Lobby;

/// <summary>Keeps the tip pages and which of them the player has seen, for the rest of the game.</summary>
public sealed class TipManager : Node
{
    public static readonly IReadOnlyList<int> GuideLinesPerFloor = [4, 3, 3, 3];

    /// <summary>By <see cref="TipWindowTypeLobby"/>.</summary>
    public readonly TipWindowDatas[] allLobbyTipWindowDatasList = TownTipPages.Create();

    /// <summary>By <see cref="TipWindowTypeGame"/>.</summary>
    public readonly TipWindowDatas[] allGameTipWindowDatasList = BattleTipPages.Create();

    // The pages seen so far, which the tips buttons show again.
    public readonly List<TipWindowData> allLobbyTipWindows = [];
    public readonly List<TipWindowData> allGameTipWindows = [];

    public readonly GuideText[] guideTexts = [.. GuideLinesPerFloor.Select(lines => new GuideText(lines))];

    public static TipManager Inst => Instances.Get<TipManager>();

    public List<TipWindowData> gamePlayTips => PagesOf(TipWindowTypeGame.GamePlay);

    public List<TipWindowData> gameRewardTips => PagesOf(TipWindowTypeGame.GameReward);

    public List<TipWindowData> gamePlayQueenZone => PagesOf(TipWindowTypeGame.QueenZone);

    public List<TipWindowData> gamePlayMimicZone => PagesOf(TipWindowTypeGame.MimicZone);

    public List<TipWindowData> gamePlayFireTrap => PagesOf(TipWindowTypeGame.FireTrap);

    /// <summary>
    /// Read through DataManager on each use, so a save that is replaced later is picked up.
    /// </summary>
    private static bool[] Seen => DataManager.Inst.saveData.gameSaveData.tipWindowCheck;

    /// <summary>Shows one kind's pages, unless its flag says that they have been seen.</summary>
    public static void TipWindowOpen(
        List<TipWindowData> target, int index, Widget? canvasGroup, TipWindow tipWindow, List<TipWindowData> saveList)
    {
        if (Seen[index])
            return;

        // Pages already in the list are left out, and the result is copied before the list that
        // Except compares with grows.
        saveList.AddRange([.. target.Except(saveList)]);
        if (tipWindow.IsBeingRead)
        {
            tipWindow.Append(target);
        }
        else if (target.Count > 0)
        {
            if (canvasGroup != null)
                Utils.OnCnavasGroup(canvasGroup);
            // False keeps the close button off until the last page, so a kind with a single page
            // can be closed at once.
            tipWindow.SetTipWindow(target, false);
        }

        // Reached for an empty kind too, which then counts as seen without a window.
        SaveTipWindowToServer(index);
    }

    public static void SaveTipWindowToServer(int index)
    {
        if (Seen[index])
            return;

        Seen[index] = true;
        BackendSaveDataHandler.SaveData(DataManager.Inst.saveData);
    }

    /// <summary>Whether a kind's tips have been seen, and so its building visited.</summary>
    public static bool CheckTownOpen(int index) => Seen[index];

    /// <summary>
    /// The enum's value is the array index, so the order in TownTipPages.Create must follow the
    /// enum.
    /// </summary>
    public List<TipWindowData> PagesOf(TipWindowTypeLobby kind) => allLobbyTipWindowDatasList[(int)kind].data;

    public List<TipWindowData> PagesOf(TipWindowTypeGame kind) => allGameTipWindowDatasList[(int)kind].data;

    /// <summary>Rebuilds both lists of seen pages from the save's flags.</summary>
    public void SetAllLobbyTipWindows()
    {
        Refill(allLobbyTipWindows, allLobbyTipWindowDatasList, 0);
        // The town has 8 kinds, so battle kind 0 has flag 8. A new town kind would move the battle
        // flags of existing saves.
        Refill(allGameTipWindows, allGameTipWindowDatasList, allLobbyTipWindowDatasList.Length);

        static void Refill(List<TipWindowData> seen, TipWindowDatas[] kinds, int firstFlag)
        {
            seen.Clear();
            seen.AddRange(kinds.Where((_, kind) => Seen[firstFlag + kind]).SelectMany(kind => kind.data));
        }
    }

    public void SetGuideText()
    {
        foreach (var (floor, lines) in guideTexts.Index())
        {
            for (int line = 0; line < lines.guide.Length; line++)
                lines.guide[line] = $"GuideText{floor + 1}{line + 1}";
        }
    }

    protected override void OnRegister()
    {
        // A second instance destroys itself, so the registered one and its lists stay in use.
        if (Instances.Find<TipManager>() != null)
        {
            Destroy();
            return;
        }

        Instances.Register(this);
        Persist();
    }

    protected override void OnStart()
    {
        SetAllLobbyTipWindows();
        SetGuideText();
    }
}
