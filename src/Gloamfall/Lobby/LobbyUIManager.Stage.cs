namespace Gloamfall.Lobby;

// The controls around the stage board.
public sealed partial class LobbyUIManager
{
    private bool _ishighestStageButtonTween;

    public StageControls stageControls { get; } = new();

    /// <summary>The two arrows, the tower's switch, and then the rest, with the highest-stage button last.</summary>
    public Button[] stageButtons => stageControls.buttons;

    public Button highestStageButton => stageControls.highestStageButton;

    public Button stageListButton => stageControls.stageListButton;

    public Widget unopenedText => stageControls.unopenedText;

    public Label stageTitle => stageControls.title;

    public void UpdateStageTitle()
    {
        stageTitle.Text = Store.stage.stageTitle[ShownStage.Number];
        stageControls.caption.Text = LanguageHubKey.HubStageNumber.Text(ShownStage.Number + 1);
    }

    public void UpdateHardStageTitle()
    {
        stageTitle.Text = Store.stage.hardStageTitle[ShownStage.Tower];
        stageControls.caption.Text = LanguageHubKey.HubTowerOfTheDay.Text();
    }

    public void UpdateStageEnemySprite() => Array.ForEach(fieldEnemy, figure => figure.EnemyReset());

    public void SetHighestStageButton()
    {
        // A board change can end after the player has gone into a building.
        SetStageChangeButton(State == CurrentLobbyState.LobbyMainState);
        _ishighestStageButtonTween = false;
    }

    public void GoHighestStage()
    {
        if (_ishighestStageButtonTween)
            return;

        _ishighestStageButtonTween = true;
        LobbyTileManager.Inst.ShowStage(Progress.highestStageAchieved);
    }

    /// <summary>Hides the stage controls, or shows those that apply to the stage or tower on the board.</summary>
    public void SetStageChangeButton(bool shown)
    {
        bool choosesStage = shown && !Store.hardMode;
        Array.ForEach(stageButtons, button => button.Active = shown);
        if (shown)
            HardModeButton.SetPrevNextButton(Store.hardMode);
        stageListButton.Active = choosesStage;
        highestStageButton.Active = choosesStage && Progress.highestStageAchieved != LobbyManager.currentStageNumber;
        unopenedText.Active = choosesStage && !ShownStage.IsOpen;
    }
}
