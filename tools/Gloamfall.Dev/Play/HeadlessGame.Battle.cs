namespace Gloamfall.Dev.Play;

// A player's moves in a battle. All but the start go through real clicks.
public partial class HeadlessGame
{
    /// <summary>Long enough for a whole turn cycle on a crowded board, or the way to the next floor.</summary>
    private const float PhaseSeconds = 120;

    public GameManager Battle => GameManager.Inst;

    public GameUIManager Hud => GameUIManager.Inst;

    public Unit Hero => Battle.currentTurnAllyUnit;

    public IReadOnlyList<Card> Hand => CardSetup.HandCards;

    /// <inheritdoc cref="TestPlayer.IsPlayersMove"/>
    public bool IsPlayersMove => TestPlayer.IsPlayersMove;

    /// <summary>Whether the battle will not go on until the player does something.</summary>
    public bool AwaitsPlayer => IsPlayersMove || Battle.state switch
    {
        CurrentGameState.CardSkillSelect => Hud.cardSkillSelectCanvas.Interactable && !Battle.isAutoMode,
        CurrentGameState.FieldCleanerShop => Hud.fieldCleanerShopCanvas.Interactable,
        CurrentGameState.Revive => Hud.battleReviveCanvas.Interactable,
        CurrentGameState.Victory or CurrentGameState.Defeat => Hud.battleCompletionCanvas.Interactable,
        _ => false,
    };

    /// <summary>From the town, skips the portal and plays to the first move of a run. Stages count from 0.</summary>
    /// <param name="stage">It need not be open yet.</param>
    /// <param name="hero">The hero's place in the roster.</param>
    /// <param name="tower">Today's tower in place of the stage.</param>
    /// <param name="prepare">Sees the battle before its first floor is laid: it may set the floor or the moons.</param>
    public void StartBattle(int stage = 0, int hero = 0, bool tower = false, Action<GameManager>? prepare = null)
    {
        LobbyManager.currentStageNumber = stage;
        LobbyUIManager.currentDeployedHeroIndex = hero;
        Store.hardMode = tower;
        Store.SetDeployServantList();
        Store.SetStageEnemyData(stage);
        Store.SetGamePlayUnit();
        Utils.KillAllTweens();
        LoadSceneManager.LoadScene(Scene.GameScene);
        Step();
        prepare?.Invoke(Battle);
        Hud.CurrentFloorCount();
        WaitForPlayer();
    }

    /// <summary>From the town, goes on with the run of the checkpoint, free of charge.</summary>
    public void ResumeBattle()
    {
        var run = Store.challengeSaveStatData;
        Store.resumeGame = true;
        StartBattle(run.currentChallengeStageNumber, run.currentDeployedHeroIndex);
    }

    /// <summary>Plays until the next move, offer, shop, revive or result screen.</summary>
    public void WaitForPlayer() => WaitUntil(() => AwaitsPlayer, PhaseSeconds);

    public void WaitForState(CurrentGameState state) =>
        WaitUntil(() => Battle.state == state, PhaseSeconds, $"the battle is in {state}");

    /// <summary>Selects a card of the hand, counted from the left.</summary>
    public void ChooseCard(int index)
    {
        WaitUntil(() => IsPlayersMove, PhaseSeconds);
        Click(Hand[index]);
    }

    public void ClickCell(Cell cell) => ClickWorld(TileManager.Inst.GetTilePosition(cell));

    /// <summary>Presses the end-turn button and plays to whatever needs the player next.</summary>
    public void EndTurn()
    {
        WaitUntil(() => IsPlayersMove, PhaseSeconds);
        Click(Hud.turnOffButton);
        WaitForPlayer();
    }

    /// <summary>Makes the move that auto play would, by hand, and plays to whatever needs the player next.</summary>
    public void PlayMove()
    {
        WaitUntil(() => IsPlayersMove, PhaseSeconds);
        var moves = Hand.Select(card => (Card: card, Cell: AutoPlay.FindAttackTarget(card)?.Cell))
            .Concat(Hand.Select(card => (Card: card, Cell: AutoPlay.FindOptimalMovePosition(card))));
        if (moves.FirstOrDefault(move => move.Cell != null) is not (var chosen, { } cell))
        {
            EndTurn();
            return;
        }

        Click(chosen);
        ClickCell(cell);
        WaitForPlayer();
    }

    /// <summary>Plays moves until the floor is cleared or the hero has fallen.</summary>
    public void PlayFloor(int mostMoves = 300)
    {
        for (WaitForPlayer(); IsPlayersMove; PlayMove())
        {
            if (mostMoves-- == 0)
                throw new TimeoutException($"Floor {Battle.currentFloorNumber} does not end.");
        }
    }

    /// <summary>Closes the skill-card offer, with all skills where they are free and else with the first.</summary>
    public void TakeOffer()
    {
        var cards = CardManager.Inst;
        if (Battle.currentFloorNumber == 1)
        {
            Click(cards.allSkillOfferButton);
        }
        else
        {
            Click(cards.skillCards[0]);
            Click(cards.skillCardSelectButtonCanvasGroup);
        }

        WaitUntil(() => Battle.state != CurrentGameState.CardSkillSelect);
        WaitForPlayer();
    }

    /// <summary>Plays floor after floor, buying nothing, until the result screen or the offer of a revive.</summary>
    public void PlayRun()
    {
        for (PlayFloor(); Battle.state == CurrentGameState.CardSkillSelect; PlayFloor())
        {
            TakeOffer();
            if (Battle.state == CurrentGameState.FieldCleanerShop)
                Click(Hud.fieldCleanerShop.closeButton);
        }
    }

    /// <summary>Leaves the result screen, with the bag where there is one, and plays to the town.</summary>
    public void LeaveBattle()
    {
        var result = Hud.battleCompletion;
        Click(result.bonusButton.IsShown ? result.bonusButton : result.battleResultConfirmButton);
        WaitUntil(() => IsIn(Scene.LobbyScene));
    }
}
