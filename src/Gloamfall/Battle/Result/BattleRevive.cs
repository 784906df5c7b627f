namespace Gloamfall.Battle;

/// <summary>The offer to bring a fallen hero back for gems. Each costs more than the last.</summary>
public sealed partial class BattleRevive : Widget
{
    /// <summary>The price factor of the next revive.</summary>
    private int _reviveCount = 1;

    public int Price => _reviveCount * ConstData.ReviveCost;

    private static GameManager Game => GameManager.Inst;

    public void UpdateUIText() => gemCostText.Text = $"{Price}";

    public void UpdateReviveText() =>
        reviveCount.Text = $"{ConstData.MaxReviveCount - Game.reviveCount}  /  {ConstData.MaxReviveCount}";

    /// <summary>Fades in with the picture of the fallen hero.</summary>
    public void Open(Action? onShown)
    {
        portrait.Sprite = Art.Unit(Game.currentTurnAllyUnit.unitData.unitName);
        Utils.OnCnavasGroup(this, onShown);
    }

    public void ReviveButtonClick()
    {
        if (Utils.SpendableGems < Price)
        {
            Utils.InformationMsg(LanguageMessageKey.NotEnoughGems);
            return;
        }

        GameUIManager.Inst.UpdateCollectedGems(-Price);
        _reviveCount++;
        Close();
        Game.reviveConfirm = true;
        UpdateUIText();
        LocalSaveHandler.ChallengeSaveStatDataSave();
    }

    public void CloseButtonClick()
    {
        Close();
        Game.ChangeState(new BattleCompletionDefeatState(Game));
    }

    protected override void OnStart()
    {
        GameUIManager.Inst.gem.Add(gems.Label);
        gems.Label.Text = $"{DataManager.Inst.saveData.gameSaveData.gem}";
        UpdateUIText();
        UpdateReviveText();
    }

    /// <summary>The offer is answered once: neither button works during the fade.</summary>
    private void Close()
    {
        Interactable = false;
        Utils.OffCnavasGroup(this);
    }
}
