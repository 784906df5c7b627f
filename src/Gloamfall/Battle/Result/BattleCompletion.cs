using Key = Gloamfall.Data.LanguageBattleCompletionKey;

namespace Gloamfall.Battle;

/// <summary>The result screen. It books the run's coins and points, and offers the thieving cat's bag.</summary>
public sealed partial class BattleCompletion : Widget
{
    private const float ExitSeconds = 0.5f;
    private const float ExitDegrees = 1080;

    /// <summary>The bag as the run left it, with what found no room.</summary>
    private OrderedDictionary<DropItemName, int> _fieldCleaneritems = [];

    private static GameManager Game => GameManager.Inst;

    private static GameSaveData Purse => DataManager.Inst.saveData.gameSaveData;

    /// <summary>Fills the screen and books the reward: once, when the run has ended.</summary>
    public void InitializedBattleCompletion()
    {
        backdrop.Active = true;
        UpdateFishAmount();
        GameUIManager.Inst.OffGuideTip();
        SetFieldCleaneritemSlot();
        SetBattleResultMsg();

        // A first tip uploads the save, which must not hold the reward while the run can still be resumed.
        if (Game.FieldCleanerdropItemsBag.Count > 0)
            BattleTips.Open(TipWindowTypeGame.GameReward, TipManager.Inst.gameRewardTips);
        else
            ShowNoBag();

        if (DataManager.Inst.hardMode)
            HardModeBattleRewardcalculation();
        else
            BattleRewardcalculation();
    }

    public void FieldCleanerMsg(string msg) => fieldCleanerMsg.Text = msg;

    public void UpdateFishAmount() => fishAmount.Text = $"{Purse.fish}";

    /// <summary>Takes the bag and leaves. Once the player has left either way, it does nothing.</summary>
    public void GrantReward()
    {
        if (Game.battleResultConfirm)
            return;

        RewardButtonSetActiveFalse();
        foreach (var (item, amount) in Game.FieldCleanerdropItemsBag)
            CatBag.Grant(item, amount);
        UpdateFishAmount();
        FieldCleanerUnit();
    }

    public void RewardButtonSetActiveFalse() => bonusGroup.Active = false;

    /// <summary>Leaves, without the bag unless it has been taken.</summary>
    public void BattleResultConfirm()
    {
        battleResultConfirmButton.Interactable = false;
        Game.battleResultConfirm = true;
    }

    private void ShowNoBag()
    {
        RewardButtonSetActiveFalse();
        PromoteReturnButton();
        FieldCleanerMsg(Key.NothingAtAll.Text());
    }

    private void SetFieldCleaneritemSlot()
    {
        _fieldCleaneritems = Game.FieldCleanerdropItemsBag;
        var received = Game.FieldCleanerdropItemsBag = CatBag.Settle(_fieldCleaneritems);
        UpdateSlotInformation(_fieldCleaneritems, received);
        if (received.Values.Sum() < _fieldCleaneritems.Values.Sum())
            FieldCleanerMsg(Key.StorageFullDiscard.Text());
    }

    private void UpdateSlotInformation(
        OrderedDictionary<DropItemName, int> allItems, OrderedDictionary<DropItemName, int> itemsToReceive)
    {
        foreach (var (slot, item) in fieldCleaneritemSlot.Zip(allItems.Keys))
            slot.Offer(item, itemsToReceive.GetValueOrDefault(item));
    }

    private void SetBattleResultMsg() => battleResultMsg.Text =
        (Game.state == CurrentGameState.Victory ? Key.BetterThanExpected : Key.NotYourFaultWeakness).Text();

    private void HardModeBattleRewardcalculation() => Pay(RunReward.TowerCoins(Game.currentFloorNumber), "");

    private void BattleRewardcalculation()
    {
        var reward = RunReward.For(Game.currentFloorNumber, Game.currentStageNumber, Game.currentTurnAllyUnit.Power);
        Pay(reward.Coins, reward.Floors == 0 ? ExplainUnpaid(reward, Game.currentFloorNumber + 1) : Explain(reward));
        Purse.battlePoint = SaveBounds.Add(Purse.battlePoint, reward.BattlePoints, SaveBounds.MostBattlePoints);
        LeaderboardHandler.UpdateLeaderboard(Purse.battlePoint, LeaderboardType.BattlePoint);
    }

    private void Pay(int coins, string calculation)
    {
        Purse.coin = SaveBounds.Gain(Purse.coin, coins);
        coinReward.Text = $"{coins}";
        coinRewardcalculation.Text = calculation;
        calculationPlate.Active = calculation != "";
    }

    private static string Explain(RunReward reward) =>
        $"{Key.ReachedFloor.Text()} {reward.Floors} × {Key.FloorReward.Text()} {ConstData.BaseFloorRewardCoin}  +  "
        + $"{Key.JourneyStage.Text()} {reward.Stage} × {Key.BasicReward.Text()} {ConstData.BaseStageRewardCoin}  =  "
        + Highlight($"{reward.Coins}{Remark(reward)}")
        + $"<br>{Key.JourneyPointsFinalAttackPower.Text()} {reward.Power} × {Key.Stage.Text()} {reward.Stage} ÷ 2  =  "
        + Highlight($"{reward.BattlePoints}");

    private static string Remark(RunReward reward) => reward.IsCapped ? " (MAX)" : "";

    /// <summary>A run too short to pay says so, where a reckoning would count its floors and stage as 0.</summary>
    private static string ExplainUnpaid(RunReward reward, int floorsReached) =>
        $"{string.Format(Key.RewardsBeginAfterFloor.Text(), floorsReached, RunReward.UnpaidFloors)}  =  "
        + Highlight($"{reward.Coins}")
        + $"<br>{Key.JourneyPointsFinalAttackPower.Text()} {reward.Power}"
        + $"{string.Format(Key.PointsBeginAfterFloor.Text(), RunReward.UnpaidFloors)}  =  "
        + Highlight($"{reward.BattlePoints}");

    private static string Highlight(string text) => $"<color=#FFF299>{text}</color>";

    private void FieldCleanerUnit()
    {
        SoundUtility.PlaySfx(SfxName.ItemGet);
        foreach (var slot in fieldCleaneritemSlot.Take(_fieldCleaneritems.Count))
        {
            Utils.UIPaticlePlay(PoolObject.ActionCountReset, slot.WorldPosition);
            slot.Active = false;
        }

        StartRoutine(WhirlAway());
        FieldCleanerMsg(Key.DealCompletedTownStorage.Text());
        _fieldCleaneritems.Clear();
        BattleResultConfirm();
    }

    /// <summary>Not a tween: leaving for the town stops all of those, and it begins at the same moment.</summary>
    private IEnumerator WhirlAway()
    {
        for (float time = 0; time < ExitSeconds; time += Clock.Delta)
        {
            fieldCleaner.Turn = ExitDegrees * Ease.OutCubic.At(time / ExitSeconds);
            yield return null;
        }

        SoundUtility.PlaySfx(SfxName.TeleportOff);
        Utils.UIPaticlePlay(PoolObject.AllyOffPaticle, fieldCleaner.WorldPosition);
        fieldCleaner.Active = false;
    }
}
