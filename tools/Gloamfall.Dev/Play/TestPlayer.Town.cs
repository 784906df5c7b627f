namespace Gloamfall.Dev.Play;

// Finding the way around the town, and out of it.
public sealed partial class TestPlayer
{
    /// <summary>Long enough for a tapped item to finish its spin.</summary>
    internal const float TapSeconds = 0.25f;

    public Errands Errands => new(this);

    private static LobbyManager Town => LobbyManager.Inst;

    private static LobbyUIManager Lobby => LobbyUIManager.Inst;

    /// <summary>
    /// Gets to the town view, with nothing open, from wherever the game stands. A battle on the way is played out: the
    /// first tutorial of a new account leads into one.
    /// </summary>
    /// <param name="abandons">Gives such a battle up instead.</param>
    public void GoToTown(bool abandons = false)
    {
        while (true)
        {
            Until(() => IsInBattle || (IsInTown ? StepTowardsTownView() : StepThroughTitle()), "the town view is open");
            if (!IsInBattle)
                return;

            if (abandons)
                AbandonRun();
            else
                PlayRun();
        }
    }

    /// <summary>Goes into a building or a pop-up, and sits through its first-visit help.</summary>
    public void Open(CurrentLobbyState place)
    {
        if (IsInTown && Town.state == place)
            return;

        GoToTown();
        GoThrough(Doors.To(place), place);
    }

    /// <summary>Opens the panel of a hero of the roster.</summary>
    public void OpenHero(int hero)
    {
        if (IsInTown && Town.state == CurrentLobbyState.HeroStatusState && Lobby.currentSelectedHeroIndex == hero)
            return;

        GoToTown();
        GoThrough(Lobby.bottomUIHeroSlot.bottomHeroSlots[hero], CurrentLobbyState.HeroStatusState);
    }

    /// <summary>
    /// Claims what is due, and makes the best of it for one hero: points, equipment, potions and servants.
    /// </summary>
    public void DoChores(int hero = 0) => new Chores(this, hero).DoAll();

    /// <summary>From anywhere, sends a hero of the roster into a stage, counted from 0.</summary>
    public void StartRun(int stage, int hero = 0)
    {
        GoToTown(abandons: true);
        ShowTower(false);
        if (ShownStage.Number != stage)
        {
            Open(CurrentLobbyState.StageListState);
            Click(Lobby.stageListPop[stage]);
            Until(() => ShownStage.Number == stage);
        }

        EnterPortal(hero);
    }

    /// <summary>From anywhere, sends a hero into the tower of the day, which takes a ticket.</summary>
    public void StartTower(int hero = 0)
    {
        GoToTown(abandons: true);
        ShowTower(true);
        EnterPortal(hero);
    }

    /// <summary>Starts a stage and plays it to the end.</summary>
    public RunOutcome PlayStage(int stage, int hero = 0)
    {
        StartRun(stage, hero);
        return PlayRun();
    }

    public RunOutcome PlayTower(int hero = 0)
    {
        StartTower(hero);
        return PlayRun();
    }

    /// <summary>Clicks again where tips that were fading in came between the press and the release.</summary>
    private void GoThrough(Widget door, CurrentLobbyState place)
    {
        Until(() => TryClick(door) && Town.state == place, $"the door leads to {place}");
        Until(() => Town.state == place && Lobby.isPopOpenTweenEnd, $"{place} is open");
    }

    private bool StepThroughTitle()
    {
        if (Instances.Find<IntroUIManager>() is { } title)
        {
            _ = TryClick(title.termsAgreeButton) || TryClick(title.guestLoginButton) || TryClick(title.gameStartButton)
                || title.termsPage.Descendants<Button>().Any(TryClick);
        }

        return false;
    }

    /// <summary>Closes one thing, or unfolds the bar of buildings. True once nothing is left to do.</summary>
    private bool StepTowardsTownView()
    {
        var foundryQuestion = Lobby.foundryAlertMsg;
        if (Lobby.IsLeaving || Lobby.IsInputLocked)
            return false;

        if (Question.IsMessageShowing || foundryQuestion.IsMessageShowing)
            _ = TryClick(Question.cancelButton) || TryClick(foundryQuestion.cancelButton);
        else if (Lobby.battleDefeat.Alpha > 0)
            TryClick(Lobby.battleDefeat.closeButton);
        else if (Town.state == CurrentLobbyState.ResumeGameState)
            AnswerResume();
        else if (Town.state != CurrentLobbyState.LobbyMainState)
            hands.Press(Key.Back);
        else if (Lobby.townUI.townButton.AcceptsInput)
            TryClick(Lobby.townUI.townButton);
        else
            return HeadlessHost.CanClick(Lobby.settingsButton);
        return false;
    }

    private void AnswerResume()
    {
        var offer = Lobby.resumeGamePop;
        TryClick(Habits.ResumesRuns && !offer.resumeGameButton.Dimmed ? offer.resumeGameButton : offer.closeButton);
    }

    private void ShowTower(bool shown)
    {
        if (Store.hardMode == shown)
            return;

        Click(Lobby.stageControls.hardModeButton);
        Until(() => Store.hardMode == shown, shown ? "the tower opens" : "the tower is left");
    }

    private void EnterPortal(int hero)
    {
        if (LobbyUIManager.currentDeployedHeroIndex != hero)
        {
            OpenHero(hero);
            Click(Lobby.topUIConfirmButton);
        }

        Until(() => IsInBattle || StepThroughPortal(hero), "the portal leads to the battle");
    }

    private bool StepThroughPortal(int hero)
    {
        if (Question.IsMessageShowing)
            TryClick(Question.confirmButton);

        // A tip window that came up between the press and the release on Select Hero took the click.
        else if (Town.state == CurrentLobbyState.HeroStatusState && LobbyUIManager.currentDeployedHeroIndex != hero)
            TryClick(Lobby.topUIConfirmButton);
        else if (!Lobby.IsLeaving && HitTest.At(Lobby.portal.ScreenPosition) == null)
            ClickWorld(Lobby.portal.WorldPosition);
        return false;
    }
}
