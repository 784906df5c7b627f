namespace Gloamfall.Battle;

/// <summary>One card of a hero's deck, in battle or in the lobby's preview.</summary>
public sealed class Card : CardFace
{
    /// <summary>Its position in the shuffled deck.</summary>
    public int indexInOriginalList;

    public CardData cardData = new();

    private static DataManager Store => DataManager.Inst;

    /// <summary>
    /// Gives the acting hero two actions for a one-more-time card, and one for any other. On auto play a hero has
    /// one second action a turn: a hand of nothing but such cards would else keep its turn going for ever.
    /// </summary>
    public static void SkillStyleOneMoreTime(SkillStyle skillStyle)
    {
        var (hud, game) = (GameUIManager.Inst, GameManager.Inst);
        bool twice = skillStyle == SkillStyle.OneMoreTime && !(game.isAutoMode && game.extraActionTaken);
        game.currentTurnAllyUnitActionCount = twice ? 2 : 1;
        hud.ChangeActiveCountText(() =>
        {
            if (twice)
                Utils.UIPaticlePlay(PoolObject.ActionCountReset, hud.actionCountText.Parent!.WorldPosition);
        });
    }

    public void SetIndexInOriginalList(int index) => indexInOriginalList = index;

    /// <summary>Fills the face from <see cref="cardData"/>.</summary>
    public void InitializationCardData() => Show(cardData);

    /// <summary>Picks this card of the hand up, giving the hero its styles, or puts it down again.</summary>
    public void ChangeMoveStyle()
    {
        var (deck, game) = (CardManager.Inst, GameManager.Inst);
        if (Parent != deck.handCardsSlot || game.state != CurrentGameState.AllyTurn)
            return;

        GameUIManager.Inst.HintClose();
        SkillStyleOneMoreTime(cardData.skillStyle);
        var hero = game.currentTurnAllyUnit;
        hero.ChangeMoveStyle(cardData.moveStyle);
        hero.ChangeSkillStyle(cardData.skillStyle);
        hero.ChangeAttackStyle(cardData.attackStyle);
        deck.usedCardIndex = CardSetup.HandCards.IndexOf(this);

        if (deck.currentSelectCard.transform == this)
            PutDown();
        else
            PickUp();
    }

    /// <summary>The colours of the hand and the lobby.</summary>
    public void SetCardColorTween(bool available) => TweenPaint(CardPaint.Of(cardData, Store.defaultColor, available));

    /// <summary>Marks a card of the deck as one that the skill offer is about. Its frame stays.</summary>
    public void SetSkillSelectStateColorTween(bool available) => TweenPaint(
        CardPaint.Of(cardData, Store.skillSelectColor, available) with
        {
            Frame = Paint.Frame,
            FrameLine = Paint.FrameLine,
        });

    /// <summary>Frames the card that the selected offer would change.</summary>
    public void SetColor(bool available)
    {
        var framed = CardPaint.Of(cardData, Store.skillSelectColor, available);
        Highlighted = available;
        TweenPaint(Paint with { AttackIcon = framed.AttackIcon, Frame = framed.Frame, FrameLine = framed.FrameLine });
    }

    /// <summary>Colours it at once. A card on a pile keeps the colour of its picture and its name.</summary>
    public void SetCardColorNoneTween(bool available)
    {
        var own = Utils.UpdateCardColor(cardData);
        SetPaint(CardPaint.Of(cardData, Store.defaultColor, available) with { Art = own, Name = own });
    }

    /// <summary>Describes this card of the lobby's deck preview.</summary>
    public void UpdateLobbyCardCilckInformation(int index)
    {
        var preview = LobbyUIManager.Inst.cardPreview;
        preview.currentSelectCard = this;
        TopBattleFieldInformation.SetInformationText(
            Utils.CardDescriptionToText(cardData), preview.cardInformationText);
        CardSetup.SelectUICardTween();
    }

    private static void PutDown()
    {
        SoundUtility.PlaySfx(SfxName.CardCancel);
        Battlefield.Turn.ActionCountReset(null);
        CardManager.Inst.ResetCurrentCard();
        TouchManager.Inst.ChangeState(new NoneState(TouchManager.Inst));
    }

    private void PickUp()
    {
        var selection = CardManager.Inst.currentSelectCard;
        selection.transform = selection.card = this;
        GameUIManager.Inst.cardInformationText.Show(cardData);
        TouchManager.Inst.ChangeState(new CardSelectState(TouchManager.Inst));
    }
}

/// <summary>The selected card of the hand.</summary>
public sealed class CurrentCard
{
    /// <summary>The card that is raised. It is let go as soon as the card's action begins.</summary>
    public Node? transform;

    /// <summary>The card that is raised or being played.</summary>
    public Card? card;
}
