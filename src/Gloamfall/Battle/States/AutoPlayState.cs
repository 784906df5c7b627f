namespace Gloamfall.Battle;

/// <summary>A pause before a heroes' turn. No state leads here: auto play runs inside that turn.</summary>
public sealed class AutoPlayState(GameManager game) : GameState(game, CurrentGameState.Auto)
{
    public override IEnumerator Start()
    {
        yield return Utils.Seconds1;
        Game.ChangeState(new AllyTurnState(Game));
    }
}
