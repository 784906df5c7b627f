namespace Gloamfall.Battle;

/// <summary>The hero's deck during a battle, the selected card, and the skill offer between floors.</summary>
public sealed partial class CardManager : Node
{
    /// <summary>Every card of the battle, in the shuffled order.</summary>
    public readonly List<Card> cards = [];

    public readonly CurrentCard currentSelectCard = new();

    // The styles that the cards had before the white night, by deck position.
    public readonly List<MoveStyle> temporaryMoveStyles = [];
    public readonly List<AttackStyle> temporaryAttackStyles = [];
    public readonly List<SkillStyle> temporarySkillStyles = [];

    public CardCatalog cardScriptable = new();
    public SkillWeight[] skillWeights = [];

    /// <summary>The position in the hand of the card being played; -1 when a turn ends without one.</summary>
    public int usedCardIndex = -1;

    /// <summary>Whether the hand is at rest.</summary>
    public bool alignCardsTweenEnd;

    public CardManager()
    {
        Hand = new CardPile(handCardsSlot, playable: true);
        Ready = new CardPile(readyDeckCardsSlot, faceDown: true);
        Discards = new CardPile(discardedCardsSlot);
        BuildCardArea();
        BuildOfferScreen();
    }

    public static CardManager Inst => Instances.Get<CardManager>();

    internal CardPile Hand { get; }

    internal CardPile Ready { get; }

    internal CardPile Discards { get; }

    /// <summary>Copies the hero's deck, shuffles it and deals.</summary>
    public void InitializationCard()
    {
        CardDataSetup();
        SkillWeightSetup();
        ShuffleAndDeal();
    }

    public void CardDataSetup()
    {
        var hero = GameManager.Inst.allyUnits[0].unitData.unitName;
        cardScriptable = DataManager.Inst.cards.cardDatas[Utils.FindHeroIndex(hero.ToString())];
        cards.ForEach(card => card.Destroy());
        cards.Clear();
        cards.AddRange(cardScriptable.card.Select(NewCard));
    }

    public void SkillWeightSetup() => skillWeights = cardScriptable.skillWeights;

    public void ResetCurrentCard() => currentSelectCard.transform = currentSelectCard.card = null;

    /// <summary>Gathers all cards in and deals anew.</summary>
    public void CardShuffle()
    {
        TouchManager.Inst.ChangeStateNone();
        CardSetup.ResetAllCardsToOriginalPosition(ShuffleAndDeal);
    }

    /// <summary>Makes every card a queen card, until <see cref="WhiteNightSkillBack"/>.</summary>
    public void WhiteNightSkillChange()
    {
        foreach (var card in cards)
        {
            temporaryMoveStyles.Add(card.cardData.moveStyle);
            temporaryAttackStyles.Add(card.cardData.attackStyle);
            temporarySkillStyles.Add(card.cardData.skillStyle);
            card.cardData = new CardData(MoveStyle.Queen, AttackStyle.Charge, SkillStyle.ExpandingQueenAttack);
        }

        CardSetup.SetupCardDisplay();
    }

    public void WhiteNightSkillBack()
    {
        if (!GameManager.Inst.isWhiteNight)
            return;

        for (int i = 0; i < temporaryMoveStyles.Count; i++)
            cards[i].cardData = new CardData(temporaryMoveStyles[i], temporaryAttackStyles[i], temporarySkillStyles[i]);
        temporaryMoveStyles.Clear();
        temporaryAttackStyles.Clear();
        temporarySkillStyles.Clear();
        CardSetup.SetupCardDisplay();
    }

    protected override void OnRegister() => Instances.Register(this);

    private Card NewCard(CardData template)
    {
        var card = new Card { cardData = new CardData(template) };
        card.Clicked = () =>
        {
            if (GameUIManager.Inst.TakesOrders)
                card.ChangeMoveStyle();
        };
        card.InitializationCardData();
        readyDeckCardsSlot.Add(card).FaceDown = true;
        return card;
    }

    private void ShuffleAndDeal()
    {
        CardSetup.ShuffleCards(cards);
        CardSetup.DistributeCards();
    }
}
