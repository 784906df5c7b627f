namespace Gloamfall.Battle;

// The skill offer after a cleared floor. However it is closed, it is closed once.
public sealed partial class CardManager
{
    private const float AutoTakeSeconds = 0.3f;

    /// <summary>The selected offer, or -1.</summary>
    public int currentSelectSkillCardIndex = -1;

    /// <summary>Auto play has made its choice, and the player can no longer change it.</summary>
    private bool isOfferDecided;

    public bool IsOfferOpen { get; private set; }

    internal List<CardData> Offers { get; } = [];

    /// <summary>After the first floor all three offers come free, in place of the choice to skip.</summary>
    public void SetAllSkillSelectedCardsButton()
    {
        bool free = GameManager.Inst.currentFloorNumber == 1;
        skillCancelButton.Active = !free;
        allSkillOfferButtonGroup.KillTweens();
        allSkillOfferButtonGroup.Closed();
        if (free)
            Utils.OnCnavasGroup(allSkillOfferButtonGroup);
    }

    /// <summary>Takes the selected offer.</summary>
    public void CardSkillSelecteComplete()
    {
        if (skillCards.ElementAtOrDefault(currentSelectSkillCardIndex) is { } offer)
            CloseOffer(offer);
    }

    /// <summary>Skips the offer.</summary>
    public void CancelOppositeSkillSelection() => CloseOffer();

    public void ApplyNewSkillsToAllSelectedCards() => CloseOffer(skillCards);

    public void ConfirmAllSkillOffer()
    {
        if (!IsOfferOpen)
            return;

        Utils.OffCnavasGroup(allSkillOfferButtonGroup, GameUIManager.DimmedAlpha);
        ApplyNewSkillsToAllSelectedCards();
        Utils.InformationMsg(LanguageMessageKey.ConfirmAllSkill);
    }

    /// <summary>Selects an offer, whatever the player has tapped, and takes it a moment later.</summary>
    public void TakeOffer(int index)
    {
        if (!IsOfferOpen || isOfferDecided)
            return;

        if (index != currentSelectSkillCardIndex)
            SelectOffer(index);
        isOfferDecided = true;
        Tween.After(AutoTakeSeconds, CardSkillSelecteComplete).For(this);
    }

    internal void OpenOffer()
    {
        (IsOfferOpen, isOfferDecided, currentSelectSkillCardIndex) = (true, false, -1);
        DescribeOffer(null);
    }

    /// <summary>Selects an offer, or lets go of the one that is selected.</summary>
    internal void ToggleOffer(int index)
    {
        if (IsOfferOpen && !isOfferDecided)
            SelectOffer(index == currentSelectSkillCardIndex ? -1 : index);
    }

    private void SelectOffer(int index)
    {
        currentSelectSkillCardIndex = index;
        var offer = skillCards.ElementAtOrDefault(index);
        SkillCardSetup.SelectSkillCardTween(offer);
        SkillCard.UpdateCardBorderColor(offer?.originalCardIndex ?? -1);
        DescribeOffer(offer);
    }

    private void CloseOffer(params SkillCard[] taken)
    {
        if (!IsOfferOpen)
            return;

        IsOfferOpen = false;
        GameManager.Inst.cardSkillSelected = true;
        foreach (var offer in taken)
            cards[offer.originalCardIndex].cardData = new CardData(offer.originalCardData);
        CardSetup.SetupCardDisplay();
        SkillCardSetup.SelectSkillCardTween(null);
        Utils.SetInformationTextFadeOut(offerText);
    }

    private void DescribeOffer(SkillCard? offer)
    {
        offerPrompt.Active = offer == null;
        offerText.KillTweens();
        offerText.Alpha = 0;
        if (offer == null)
            return;

        offerBadge.Show(offer.originalCardData.skillStyle);
        TopBattleFieldInformation.SetInformationText(
            Utils.ChangeCaedDescriptionToText(offer.originalCardData), offerText);
    }
}
