/*
 * Runs the favour game: an offered item, a fish or a talk raises the current guest's favour, and
 * at 100 the guest's job is unlocked and the next guest follows. All three ways pass RequireGuest
 * and RequireAttention and end in Please, which starts a short animated count. The new favour
 * reaches the save data only when that count completes, so RequireGuest, hiding and closing
 * complete it early. The guest is looked up from jobQuestLevel at each use.
 */
namespace Gloamfall.Town;

/// <summary>The Tavern, whose guests each teach a job once gifts, fish and talk have won their full favour.</summary>
public sealed partial class TopUITavern : BuildingPanel
{
    public const int TotalFavorAmount = 100;

    /// <summary>
    /// Guests at levels 0 to 3 earn FavorPoint for each fish or talk, and from level 4 on
    /// HardFavorPoint.
    /// </summary>
    private const int EasyQuests = 4;
    private const float CountSeconds = 0.2f;

    public bool hasIncreaseFavorOccurred;

    /// <summary>
    /// Null until the first gift. It keeps the last count even after that has ended.
    /// </summary>
    private Tween? _favorRateTween;
    /// <summary>
    /// Set once a fish press passes its checks and cleared when the count completes, so that a
    /// quick second press can't pay another fish.
    /// </summary>
    private bool _isButtonClick;

    private static SaveData Save => DataManager.Inst.saveData;

    /// <summary>Null once every guest has been won.</summary>
    private static JobQuestData? Quest =>
        DataManager.Inst.jobData.jobQuestDatas.ElementAtOrDefault(Save.job.jobQuestLevel);

    /// <summary>
    /// The cap keeps the bar within its range: a stored 120 would count as 100.
    /// </summary>
    private static int Favor => Math.Min(Save.job.jobQuestFavorAmount, TotalFavorAmount);

    /// <summary>The favour of one fish or one talk.</summary>
    public static int SetFavorPoint() =>
        Save.job.jobQuestLevel < EasyQuests ? ConstData.FavorPoint : ConstData.HardFavorPoint;

    /// <summary>Offers the guest an item, and says whether it was taken.</summary>
    public bool Offer(DropItemName item)
    {
        // RequireGuest comes first because completing a running count may bring in the next guest,
        // whose wishes are the ones to search below.
        if (!RequireGuest() || !RequireAttention())
            return false;

        var wish = Array.Find(Quest!.favorItemDatas, wish => wish.itemName == item);
        if (!Till.Require(wish != null, LanguageMessageKey.ItemNotDesired))
            return false;

        Please(wish!.favorAmount);
        return true;
    }

    public void FishFavorButtonClick()
    {
        // The flag is tested first, so a press during a fish's count returns before RequireGuest
        // could cut that count short.
        if (_isButtonClick || !RequireGuest()
            || !Till.Require(Save.gameSaveData.fish > 0, LanguageMessageKey.NoFishAvailable) || !RequireAttention())
        {
            return;
        }

        _isButtonClick = true;
        // The favour is given only in the payment's callback, and the flag falls after the favour
        // has been written.
        Till.Pay(new Price(Tender.Fish, 1), () => Please(SetFavorPoint(), () => _isButtonClick = false));
    }

    public void FavorButtonClick()
    {
        if (RequireGuest() && RequireAttention()
            && Till.Require(Utils.GetFavorCount() > 0, LanguageMessageKey.NoIntentionToSpeak))
        {
            GetAdJobFavor();
        }
    }

    public void TavernPaticlePlay(bool play) => particle.SetPlaying(play);

    /// <summary>
    /// The favour being counted is not in the save data yet, so the count is handed over to be
    /// finished on closing.
    /// </summary>
    protected override void OnStart() => ClosingSequence.SettleOnClose(this, FinishCount);

    protected override void OnShown()
    {
        TavernPaticlePlay(true);
        UpdateTavernUnit();
        InitializeFavorCount();
    }

    protected override void OnHidden() => FinishCount();

    private static bool RequireAttention() =>
        Till.Require(Utils.JobQuestCheck(), LanguageMessageKey.NoIntentionToSpeak);

    /// <summary>A running count may be about to send this guest away, so it ends before anything is judged.</summary>
    private bool RequireGuest()
    {
        FinishCount();
        return Till.Require(Quest != null, LanguageMessageKey.NoOneInTavern);
    }

    private void FinishCount() => _favorRateTween?.Complete();

    private void GetAdJobFavor()
    {
        Utils.SetFavorCount(Utils.GetFavorCount() - 1);
        UpdateFavorCountDisplay();
        // The upload is passed as the completion callback, because an upload made right here would
        // still carry the old favour.
        Please(SetFavorPoint(), Till.Upload);
    }

    private void Please(float favor, Action? onCounted = null)
    {
        Utils.InformationMsg(LanguageMessageKey.FaintSmileOnHisFace);
        SoundUtility.PlaySfx(SfxName.ItemGet);
        hasIncreaseFavorOccurred = true;
        IncreaseFavorRate(favor, onCounted);
    }

    private void IncreaseFavorRate(float increaseRate, Action? onComplete)
    {
        increaseFavorParticle.Play();
        // With a favour of 95 and a gift of 10 the goal is 100, and the surplus of 5 is not
        // carried over to the next guest.
        float goal = Math.Min(Favor + increaseRate, TotalFavorAmount);
        _favorRateTween = Tween.Value(Favor, goal, CountSeconds, ShowFavor).For(this).OnComplete(() =>
        {
            // Has to come before the unlocking, which redraws the bar for the next guest.
            ShowFavor(goal);
            // Halves go to the even neighbour: 12.5 is stored as 12, and 13.5 as 14.
            Save.job.jobQuestFavorAmount = (int)MathF.Round(goal, MidpointRounding.ToEven);
            if (goal >= TotalFavorAmount)
                UnlockJobQuest(Quest!);
            onComplete?.Invoke();
        });
    }

    private void UnlockJobQuest(JobQuestData quest)
    {
        Utils.DebugLog($"Job quest {Save.job.jobQuestLevel} is done: {quest.unitName}");
        foreach (var job in Save.job.jobDatas[quest.jobDatasIndex].jobs.Where(job => job.unitName == quest.unitName))
            job.hasJob = true;
        // Raising the level makes Quest point to the next guest, so the log line and the job above
        // need the old level, and UpdateTavernUnit below needs the new one.
        Save.job.jobQuestLevel++;
        Save.job.jobQuestFavorAmount = 0;

        getJobParticle.Play();
        SoundUtility.PlaySfx(SfxName.Crafting);
        UpdateTavernUnit();
        Utils.InformationMsg(LanguageMessageKey.JobAvailable);
        Till.Upload();
    }

    private void UpdateTavernUnit()
    {
        if (Quest is { } quest)
            ShowGuest(quest);
        else
            NoMoreQuest();

        ShowFavor(Favor);
        // Replaces the brief figure that ShowFavor has just written; the precise form stands until
        // the next count runs.
        favorRate.Text = RateText.Precise(Favor);
    }

    private void NoMoreQuest()
    {
        Save.job.jobQuestFavorAmount = 0;
        ShowGuest(null);
    }

    private void InitializeFavorCount()
    {
        // The test is for the key and not for a count of zero, so used-up talks are not refilled
        // by opening the panel.
        if (!Platform.Prefs.HasKey(ConstData.FavorPreferenceKey))
            Utils.SetFavorCount(ConstData.FavorAdViewCount);
        UpdateFavorCountDisplay();
    }
}
