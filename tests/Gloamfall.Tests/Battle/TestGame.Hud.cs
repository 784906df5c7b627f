namespace Gloamfall.Tests;

public sealed partial class TestGame
{
    public CardManager Deck => CardManager.Inst;

    /// <summary>A first floor on which the hero cannot fall and no enemy can be beaten by a blow.</summary>
    public static TestGame InLongFight(Action<SaveData>? prepare = null)
    {
        var game = InTown(save =>
        {
            save.With(stage: 5);
            prepare?.Invoke(save);
        });
        game.StartBattle(stage: 3);
        game.Battle.allyUnits.FindAll(ally => ally != game.Hero).ForEach(ally => ally.Death(null));
        game.Hero.Power = 100_000;
        game.Battle.enemyUnits.ForEach(enemy => enemy.Auto.turnOff = true);
        game.Battle.enemyUnits.ForEach(enemy => enemy.isStunTurnCount = 99);
        game.Run(2);
        return game;
    }

    /// <summary>Makes every card one that steps to a neighbouring cell.</summary>
    public void GiveKings(SkillStyle skill = SkillStyle.NoneSkill)
    {
        Deck.cards.ForEach(card => card.cardData = new CardData(MoveStyle.King, AttackStyle.Swap, skill));
        CardSetup.SetupCardDisplay();
    }

    /// <summary>Plays a card onto a free cell, and returns as the move begins.</summary>
    public void StepWithCard(int index)
    {
        ChooseCard(index);
        ClickCell(FreeTarget());
    }

    /// <summary>A cell without a unit that the selected card reaches.</summary>
    public Cell FreeTarget() => UnitManager.Inst.MovablePositions.Keys.First(cell => Attack.UnitAt(cell) == null);
}
