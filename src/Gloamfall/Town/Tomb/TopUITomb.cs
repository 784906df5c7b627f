/*
 * Turns a destroyed item into rewards and counts the day's drop rate upwards in the save.
 * IncreaseDropRate plays the bite, pays through ItemDestructionReward, then starts a tween whose
 * steps go through SetDropRate, which writes the rate and redraws it. The running tween is kept in
 * _dropRateTween, so that closing or hiding the panel can bring the count to its end through
 * FinishCount.
 */
namespace Gloamfall.Town;

/// <summary>The Tomb, which eats items and pays in coins, soul frost and a better drop rate for the day.</summary>
public sealed partial class TopUITomb : BuildingPanel
{
    private const float HighestDropRate = 50;
    private const float LeastGain = 0.5f;
    private const float MostGain = 3;
    private const float CountSeconds = 0.2f;

    public bool hasIncreaseDropRate;

    private Tween? _dropRateTween;

    private static GameSaveData Progress => DataManager.Inst.saveData.gameSaveData;

    public void UpdateDropRate()
    {
        dropRate.Text = RateText.Brief(Progress.itemDropRate);
        // The gauge takes a fraction of the highest rate: a rate of 25 fills half of it.
        gauge.Value = Progress.itemDropRate / HighestDropRate;
    }

    /// <summary>Rewards one destroyed unit. The completion runs when its coins have been counted.</summary>
    public void IncreaseDropRate(Action? onComplete, ItemSaveData gift)
    {
        hasIncreaseDropRate = true;
        _dropRateTween?.Kill();
        TombBitePaticlePlay();
        Swallow(gift);
        ItemDestructionReward(onComplete, gift);

        // Capped at the highest rate: 49 with a gain of 3 ends at 50, and at 50 a further gift
        // adds nothing to the rate.
        float goal = Math.Min(Progress.itemDropRate + Rng.Range(LeastGain, MostGain), HighestDropRate);
        // The save itself is counted up, not just the label; the completion then writes the exact
        // goal.
        _dropRateTween = Tween.Value(Progress.itemDropRate, goal, CountSeconds, SetDropRate)
            .For(this).OnComplete(() => SetDropRate(goal));
    }

    public void TombPaticlePlay(bool play) => tombPaticle.SetPlaying(play);

    public void TombBitePaticlePlay()
    {
        // While a bite is still playing, neither its sound nor its burst starts again.
        if (tombBitePaticle.IsPlaying)
            return;

        SoundUtility.PlaySfx(SfxName.ItemDestroy);
        tombBitePaticle.Play();
    }

    public void HintOn()
    {
        // Stops a closing fade that may still run, so that it cannot work against the opening.
        hintCanvasGroup.KillTweens();
        Utils.OnCnavasGroup(hintCanvasGroup);
        TombPaticlePlay(false);
    }

    public void HintOff()
    {
        hintCanvasGroup.KillTweens();
        Utils.OffCnavasGroup(hintCanvasGroup);
        TombPaticlePlay(true);
    }

    protected override void OnStart() => ClosingSequence.SettleOnClose(this, FinishCount);

    protected override void OnHidden()
    {
        FinishCount();
        hintCanvasGroup.KillTweens();
        // Shuts the terms without a fade, so the next visit starts with them closed.
        hintCanvasGroup.Closed();
    }

    private static void ItemDestructionReward(Action? onComplete, ItemSaveData gift)
    {
        var ui = LobbyUIManager.Inst;
        Utils.UIRewardItemSpawnTween(DropItemName.Coin);
        // The caller's completion is handed on to the coin count, so it does not wait for the drop
        // rate.
        ui.UpdateCoins(ConstData.TombCoin, onComplete);
        // Other items pay coins alone; the soul frost depends on the equipment's row and its own
        // level.
        if (!gift.IsEquipment)
            return;

        Progress.soulFrost = SaveBounds.Gain(Progress.soulFrost, Utils.GetSoulFrostAmount(gift.Row, gift));
        ui.UpdateFishAndFieldShuffleAndEntryTicketCount();
        Utils.InformationMsg(LanguageMessageKey.SoulFrostGranted);
        Till.Upload();
    }

    /// <summary>
    /// Does nothing before the first gift, when there is no tween yet.
    /// </summary>
    private void FinishCount() => _dropRateTween?.Complete();

    private void SetDropRate(float rate)
    {
        Progress.itemDropRate = rate;
        UpdateDropRate();
    }
}
