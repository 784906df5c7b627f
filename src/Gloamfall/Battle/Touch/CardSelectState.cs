/*
 * Resolves a press while a card is selected. OnStateEnter works out the cells that the hero can
 * reach, HandleInput tests the pressed cell against them, and the press ends as a strike, a walk
 * or a refusal. Each of these goes back to NoneState, a walk only once the move has completed.
 */
namespace Gloamfall.Battle;

/// <summary>A card is selected: a press moves the hero, or attacks with it.</summary>
public sealed class CardSelectState(TouchManager touch) : TouchState(touch, Battle.Touch.CardSelectState)
{
    /// <summary>An action begins. Only a card that grants another leaves the board unlocked for afterwards.</summary>
    public static void TouchOff()
    {
        Hud.BeginAction();
        Hud.SetOffCnavasGroup();
        // With no card the left side is null, which differs from OneMoreTime, so the board locks
        // as well.
        if (CardManager.Inst.currentSelectCard.card?.cardData.skillStyle != SkillStyle.OneMoreTime)
            TouchManager.Inst.touchOff = true;
    }

    public override void OnStateEnter()
    {
        Hud.PotionBagOpen();
        Hud.OnGuideTip();
        CardSetup.SelectHandCardTween();
        ClearInspection();
        Touch.touchOff = false;
        TouchManager.TouchAllyUnitHighlightTiles(Hero);
        // Called on TileManager directly, since the TouchManager method of the same name would
        // first clear the move marks just set.
        TileManager.Inst.HighlightOnePointTile(Hero.Cell);
    }

    public override void HandleInput(Cell cell)
    {
        if (cell == TouchManager.NoCell)
            return;

        // Reach is tested first, so an enemy outside MovablePositions is refused as a cell out of
        // reach and is not attacked.
        if (!Registry.MovablePositions.ContainsKey(cell))
            Refuse(LanguageGameMessageKey.CannotMoveThere);
        else if (Registry.EnemyPositionsMap.TryGetValue(cell, out var enemy))
            Strike(enemy);
        else if (Registry.AllyPositionsMap.ContainsKey(cell))
            Refuse(LanguageGameMessageKey.NotAValidTarget);
        else
            Walk(cell);
    }

    public override void OnStateExit() => TouchManager.ClearTileHighlight();

    private void Strike(Unit enemy)
    {
        TouchOff();
        Utils.SetInformationTextFadeOut(Hud.cardInformationText);
        Hero.AttackTo(enemy, () => Turn.PlayerTurnOff(null));
        // Does not wait for the callback above, which ends the turn; Walk does both in its
        // callback.
        ReturnToIdle();
    }

    private void Walk(Cell cell)
    {
        TouchOff();
        SoundUtility.PlaySfx(SfxName.HeroStep);
        Hero.MoveTo(Hero, cell, isCardMove: true, onComplete: () =>
        {
            Hud.SetSystemMsg(LanguageGameMessageKey.SafeMove.Text(), false);
            Utils.SetInformationTextFadeOut(Hud.cardInformationText);
            Turn.PlayerTurnOff(null);
            ReturnToIdle();
        });
    }

    private void Refuse(LanguageGameMessageKey reason)
    {
        Hud.SetSystemMsg(reason.Text(), false);
        Turn.ActionCountReset(null);
        ReturnToIdle();
    }
}
