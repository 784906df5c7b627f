/*
 * Shows the selected hero and changes the stat points and the job. SetHeroInformation redraws the
 * whole panel; EnchantStat, ResetLevelPoint and UpdateJobChange write to the hero first and then
 * redraw what depends on it. The hero is not kept here but read from the Hub at each call, so the
 * Hub's selection must be right before a call. The selected index also finds the hero's jobs and
 * catalogue entry, which ties those lists to one order.
 */
namespace Gloamfall.Town;

/// <summary>The selected hero's level points, jobs and worn pieces. With none selected it does nothing.</summary>
public sealed partial class TopUIUnitStatus : BuildingPanel
{
    /// <summary>The points that each stage reached allows in each stat.</summary>
    public const int StageMaxPoints = 4;

    /// <summary>A level point has been spent in this visit.</summary>
    public bool hasUseLevelPointOccurred;

    private static SaveData Save => DataManager.Inst.saveData;

    private static LobbyUIManager Hub => LobbyUIManager.Inst;

    /// <summary>
    /// Looked up afresh at each read. An index outside the job data gives an empty list, so callers
    /// meet no jobs instead of null.
    /// </summary>
    private static List<JobStatus> Jobs =>
        Save.job.jobDatas.ElementAtOrDefault(Hub.currentSelectedHeroIndex)?.jobs ?? [];

    public static string ReturnEnchantTypeToText(string type) => type switch
    {
        "power" => LanguageCommonKey.AttackPower.Text(),
        "avoid" => LanguageCommonKey.AvoidRate.Text(),
        "crit" => LanguageCommonKey.CriticalRate.Text(),
        _ => "",
    };

    public void SetHeroInformation()
    {
        if (Hub.SelectedHero is not { } hero)
            return;

        Hub.ShowItemAlone(null);
        Hub.UpdateSlotSelection(-1);
        // No slot has the index -1, so this takes the border off and leaves nothing marked.
        UpdateEquipmentSlotSelection(-1);

        NewMarkCheck(hero);
        ShowPortrait(hero);
        HeroStatus.HeroInformation(hero, heroTopInformation);
        ShowPoints(hero, forceUpdate: true);
        UpdateJobSlot();
    }

    /// <summary>Spends one level point on "power", "avoid" or "crit". The buttons see to the stage's limit.</summary>
    public void EnchantStat(string statType)
    {
        // One pattern turns away both a missing hero and a hero without points to spend.
        if (Hub.SelectedHero is not { levelPoint: > 0 } hero)
            return;

        float gain = SpendPoint(hero, statType);
        hasUseLevelPointOccurred = true;
        SoundUtility.PlaySfx(SfxName.ItemGet);
        MessageWidgets.Inst.informationMsg.StatUpShowMessage(
            LanguageMessageKey.StatUp.Text(), ReturnEnchantTypeToText(statType), gain);

        // Must follow SpendPoint: when the last point goes, levelPoint is 0, and this redraw turns
        // off all three enchant buttons while the next call hides the new mark.
        ShowPoints(hero, forceUpdate: false);
        NewMarkCheck(hero);
        Hub.bottomUIHeroSlot.BottomHeroSlotPowerChange(Hub.currentSelectedHeroIndex);
        Hub.bottomUIHeroSlot.NewMarkCheckFieldHeros();
    }

    /// <summary>Gives every spent point back. The stats become those of the hero's first job.</summary>
    public void ResetLevelPoint()
    {
        if (Hub.SelectedHero is not { } hero)
            return;

        var first = DataManager.Inst.allyUnitCatalog.data[Hub.currentSelectedHeroIndex].unitSaveData;
        // The sum has to be taken before the counts are cleared below: 2 points in hand with 3, 1
        // and 0 spent make 6.
        hero.levelPoint += hero.powerPoint + hero.avoidPoint + hero.critPoint;
        hero.powerPoint = hero.avoidPoint = hero.critPoint = 0;
        (hero.power, hero.avoid, hero.crit) = (first.power, first.avoid, first.crit);

        ShowPoints(hero, forceUpdate: true);
        Utils.InformationMsg(LanguageMessageKey.LevelPointsReset);
    }

    public void NewMarkCheck(UnitSaveData hero) => Array.ForEach(newMarks, mark => mark.Active = hero.levelPoint > 0);

    public void LevelParticlePlay(bool play) => levelParticle.SetPlaying(play);

    /// <summary>
    /// Slots past the hero's last job are hidden and not filled: with two jobs and three slots, the
    /// third goes inactive.
    /// </summary>
    public void UpdateJobSlot()
    {
        foreach (var (index, slot) in jobSlot.Index())
        {
            slot.Active = index < Jobs.Count;
            if (slot.Active)
                slot.Show(Jobs[index]);
        }
    }

    /// <summary>Marks the job that the hero has now.</summary>
    public void UIUpdateJobSlotButton() =>
        UpdateJobSlotButton(Jobs.FindIndex(job => job.unitName == Hub.SelectedHero?.unitName));

    /// <summary>
    /// Marking a job also switches the hero to it, through UpdateJobChange. An index of -1, as
    /// FindIndex gives when no job matches, unmarks the slots and leaves the hero's job alone.
    /// </summary>
    public void UpdateJobSlotButton(int clickedIndex)
    {
        foreach (var (index, slot) in jobSlot.Index())
            slot.SetChosen(index == clickedIndex);
        UpdateJobChange(clickedIndex);
    }

    /// <summary>
    /// An index out of range finds no job and ends here, before the hero is touched.
    /// </summary>
    public void UpdateJobChange(int clickedIndex)
    {
        if (Hub.SelectedHero is not { } hero || Jobs.ElementAtOrDefault(clickedIndex) is not { } job)
            return;

        // Set before the redraws, because they read it: SetHeroInformation finds the portrait by
        // this name.
        hero.unitName = job.unitName;
        Hub.bottomUIHeroSlot.UpdateCurrentHeroSlot();
        SetHeroInformation();
        if (Hub.currentSelectedHeroIndex == LobbyUIManager.currentDeployedHeroIndex)
            Hub.fieldHero.SetUnitImformation();
    }

    /// <returns>What the stat has gained.</returns>
    private static float SpendPoint(UnitSaveData hero, string statType)
    {
        float gain;
        switch (statType)
        {
            case "power":
                hero.powerPoint++;
                hero.power++;
                gain = 1;
                break;
            case "avoid":
                // The count goes up first, so the gain is worked out for the new point: with 4
                // spent, the calculation gets 5. The crit case does the same.
                gain = Utils.AvoidRateCalculate(++hero.avoidPoint);
                hero.avoid += gain;
                break;
            case "crit":
                gain = Utils.CritRateCalculate(++hero.critPoint);
                hero.crit += gain;
                break;
            // An unknown type leaves before levelPoint goes down, so it costs no point.
            default:
                return 0;
        }

        hero.levelPoint--;
        return gain;
    }

    /// <summary>
    /// Both the counts and the buttons are set from the hero's present values, so call this after
    /// changing them. forceUpdate is handed on to the rows: true for a full redraw or a reset,
    /// false after a single point.
    /// </summary>
    private void ShowPoints(UnitSaveData hero, bool forceUpdate)
    {
        // The limit holds for each stat by itself. A highest stage of 0 allows 4 points and one of
        // 2 allows 12; a stat at 12 then has its button off, though the others may still take
        // points.
        int limit = (Save.gameSaveData.highestStageAchieved + 1) * StageMaxPoints;
        (StatEnchant, int)[] rows = [(power, hero.powerPoint), (avoid, hero.avoidPoint), (crit, hero.critPoint)];
        foreach (var (row, points) in rows)
        {
            row.InitializeStatDisplay(points, forceUpdate);
            row.UpdateEnchantButton(points < limit && hero.levelPoint > 0);
        }

        HeroStatus.SetStatPoint(hero, heroTopInformation);
    }
}
