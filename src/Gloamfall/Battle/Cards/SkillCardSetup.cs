namespace Gloamfall.Battle;

/// <summary>Draws up the skill offer: three cards of the deck, each with a skill that it does not have.</summary>
public static class SkillCardSetup
{
    public const int OfferCount = 3;
    public const float RestingHeight = 130;
    public const float SelectedHeight = 160;

    /// <summary>The current offers, in order.</summary>
    public static List<CardData> TemporaryCardSet => Deck.Offers;

    private static CardManager Deck => CardManager.Inst;

    public static void PrepareNewCardSetForDisplay()
    {
        SkillCardRotateTween();
        TemporaryCardSet.Clear();
        foreach (var (card, view) in Candidates().Zip(Deck.skillCards))
        {
            var skill = GetUniqueRandomSkillStyle(card.cardData.skillStyle);
            var offer = new CardData(card.cardData) { skillStyle = skill };
            TemporaryCardSet.Add(offer);
            view.InitializationSkillCardData(offer, card.indexInOriginalList, !HasSkill(card));
            card.SetSkillSelectStateColorTween(true);
        }

        Deck.OpenOffer();
    }

    /// <summary>Draws one of the hero's skills by weight, but not the one given.</summary>
    public static SkillStyle GetUniqueRandomSkillStyle(SkillStyle excludeSkillStyle)
    {
        var entries = Array.FindAll(
            Deck.skillWeights,
            entry => entry.skillStyle != SkillStyle.NoneSkill && entry.skillStyle != excludeSkillStyle);
        return entries[Utils.DrawIndex(Array.ConvertAll(entries, entry => entry.weight))].skillStyle;
    }

    public static void SkillCardRotateTween()
    {
        foreach (var (i, view) in Deck.skillCards.Index())
        {
            SoundUtility.PlaySfx(SfxName.CardSpin);
            view.Turn = 0;
            view.TweenTurn((4 + 2 * i) * 360, 1.5f + 0.2f * i).Eased(Ease.OutCubic);
        }
    }

    /// <summary>Raises one offer, or none, and greys the others. Select works only with one raised.</summary>
    public static void SelectSkillCardTween(SkillCard? selected)
    {
        SoundUtility.PlaySfx(selected == null ? SfxName.CardCancel : SfxName.CardSelect);
        foreach (var view in Deck.skillCards)
        {
            view.Highlighted = view == selected;
            view.SetCardColorTween(view == selected);
            view.LiftTo(view == selected ? SelectedHeight : RestingHeight);
        }

        if (selected == null)
            Utils.OffCnavasGroup(Deck.skillCardSelectButtonCanvasGroup, GameUIManager.DimmedAlpha);
        else
            Utils.OnCnavasGroup(Deck.skillCardSelectButtonCanvasGroup);
    }

    /// <summary>The cards without a skill in deck order, then the others at random.</summary>
    private static IEnumerable<Card> Candidates()
    {
        var skilled = Deck.cards.FindAll(HasSkill);
        Utils.Shuffle(skilled);
        return Deck.cards.Where(card => !HasSkill(card)).Concat(skilled);
    }

    private static bool HasSkill(Card card) => card.cardData.skillStyle != SkillStyle.NoneSkill;
}
