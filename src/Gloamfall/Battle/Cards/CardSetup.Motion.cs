/*
 * Moves the cards of the hand and closes and opens their slot, in routines that wait for one step
 * before the next. Run wraps such a routine: it holds the HUD, plays the movement, lets go and
 * then calls the completion. Reopen changes the cards while the slot has no width, so that the
 * exchange is not seen. Align raises alignCardsTweenEnd once the row is at rest, so a movement
 * that lowers the flag relies on an Align to follow.
 */
namespace Gloamfall.Battle;

// How the hand moves. Heights count upwards from the hand's slot.
public static partial class CardSetup
{
    public const float CardWidth = CardFace.FaceWidth;
    public const float Spacing = 35;
    /// <summary>
    /// Negative, so a resting card lies below the slot's origin, at y = 400 once negated. A
    /// selected card at -370 goes to y = 370, 30 higher on the screen.
    /// </summary>
    public const float HandCardCardYpos = -400;
    public const float SelectedCardYpos = -370;
    public const float ScaleXCloseDuration = 0.3f;
    public const float ScaleXOpenDuration = 0.4f;

    private const float Pitch = CardWidth + Spacing;
    private const float AlignSeconds = 0.2f;
    private const float OpenDelay = 0.2f;

    /// <summary>
    /// The places -265, 0 and 265, the same that Align gives to three cards. An index above 2
    /// throws, so the list must keep up with StartHandCardsCount.
    /// </summary>
    public static readonly IReadOnlyList<float> CardRefillStartPos = [-Pitch, 0, Pitch];

    private static GameUIManager Hud => GameUIManager.Inst;

    public static void SetCardRefillStartPos(Card card, int index) =>
        card.PlaceAt(new Vector2(CardRefillStartPos[index], -HandCardCardYpos));

    /// <summary>Slides the cards of the hand into an even row.</summary>
    public static void AlignCards(Action? onComplete = null) => Run(Align(), onComplete);

    /// <summary>Raises the selected card and greys the others.</summary>
    public static void SelectHandCardTween()
    {
        Hud.bottomUIPotionInformation.UpdateInformationUICanvas(false);
        Hud.closeSettingPopBg.Active = true;
        Deck.alignCardsTweenEnd = false;
        SoundUtility.PlaySfx(SfxName.CardSelect);
        foreach (var card in HandCards)
        {
            bool selected = card == Deck.currentSelectCard.transform;
            card.SetCardColorTween(selected);
            Raise(card, selected);
        }
    }

    public static void NoneStateHandCardDownTween() => AllDownHandCardTween();

    public static void AllDownHandCardTween()
    {
        Utils.SetInformationTextFadeOut(Hud.cardInformationText);
        // While the skill offer has borrowed the cards they are still listed in the hand but lie
        // in another slot. They must be left alone there, grey and in place.
        foreach (var card in HandCards.Where(card => card.Parent == Deck.handCardsSlot))
        {
            card.SetCardColorTween(true);
            Raise(card, false);
        }
    }

    public static void ResetAllCardsToOriginalPosition(Action? onComplete) => Run(Lower(), onComplete);

    /// <summary>Runs a movement of the hand. The player can start nothing until it is over.</summary>
    private static void Run(IEnumerator movement, Action? onComplete = null)
    {
        Deck.StartRoutine(Held());

        IEnumerator Held()
        {
            var release = Hud.Hold();
            yield return movement;
            // The hold ends before the completion runs, because that may start a movement with a
            // hold of its own, as DrawOneCardForTurn does with TopUp.
            release();
            onComplete?.Invoke();
        }
    }

    private static IEnumerator Align()
    {
        Deck.alignCardsTweenEnd = false;
        foreach (var (index, card) in HandCards.Index())
        {
            card.Highlighted = false;
            card.SetCardColorTween(true);
            // Centres the row on the slot: three cards go to -265, 0 and 265, two to -132.5 and
            // 132.5.
            card.SlideTo(new Vector2((index - (HandCards.Count - 1) / 2f) * Pitch, -HandCardCardYpos), AlignSeconds);
        }

        yield return Wait.Seconds(AlignSeconds);
        Deck.alignCardsTweenEnd = true;
        // Align also runs while a turn is ending, when the controls must stay off; hence the test
        // of the state, the turn and the button.
        if (GameManager.Inst is { state: CurrentGameState.AllyTurn, turnOff: false } && !Hud.isTurnOffButtonInProgress)
            Hud.SetOnCnavasGroup();
    }

    /// <summary>Closes the hand, changes its cards unseen, and begins to open it again.</summary>
    /// <param name="opensAligning">Whether the hand opens while its cards slide into place, rather than after.</param>
    private static IEnumerator Reopen(Action? change, bool opensAligning = false)
    {
        Deck.alignCardsTweenEnd = false;
        var slot = Deck.handCardsSlot;
        // An earlier opening may still be running, since nobody waits for it, and it would pull
        // against the closing.
        slot.KillTweens();
        TweenWidth(slot, 0, ScaleXCloseDuration, Ease.OutQuad);
        yield return Wait.Seconds(ScaleXCloseDuration);
        change?.Invoke();
        if (opensAligning)
            Open(slot);
        yield return Align();
        if (!opensAligning)
            Open(slot);
    }

    /// <summary>
    /// Only starts the tween, which ends 0.6 seconds later. Called before Align, it begins to widen
    /// about when the slide of 0.2 seconds ends; called after, 0.2 seconds later still. In both
    /// cases the routine is over before the hand is fully open.
    /// </summary>
    private static void Open(Widget slot) =>
        TweenWidth(slot, 1, ScaleXOpenDuration, Ease.OutQuad).Delayed(OpenDelay);

    /// <summary>
    /// Aligns twice: here to bring a raised card back into the row before closing, and again in
    /// Reopen, because the change may have brought in other cards. A null change keeps the hand.
    /// </summary>
    private static IEnumerator Renew(Action? change)
    {
        // The selection must not outlive its card.
        Deck.ResetCurrentCard();
        TouchManager.Inst.ChangeStateNone();
        yield return Align();
        yield return PauseAndReopen(change);
    }

    private static IEnumerator TopUp()
    {
        yield return Align();
        // From a hand of three, the first card played leaves two and none is drawn; the next
        // leaves one, and a draw makes it two. The new card starts at the left place, and Reopen's
        // Align then spreads the pair.
        if (HandCards.Count < PlayHandCardsCount)
            yield return PauseAndReopen(() => Draw(0));
    }

    private static IEnumerator PauseAndReopen(Action? change)
    {
        Deck.alignCardsTweenEnd = false;
        yield return Utils.Seconds01;
        yield return Reopen(change);
    }

    private static IEnumerator Discard(Card card)
    {
        Deck.alignCardsTweenEnd = false;
        Deck.currentSelectCard.transform = null;
        Utils.SetInformationTextFadeOut(Hud.cardInformationText);
        Raise(card, false);
        yield return Utils.Seconds03;
        SoundUtility.PlaySfx(SfxName.CardClose);
        yield return TweenWidth(card, 0, 0.3f, Ease.InBack);
        // The card changes piles while its width is 0. It must leave the hand's list here, since
        // Put only adds to the discards and the card would otherwise be in both.
        HandCards.Remove(card);
        Deck.Discards.Put(card);
        yield return TweenWidth(card, 1, 0.2f, Ease.OutBack);
    }

    private static IEnumerator Lower()
    {
        HandCards.ForEach(card => Raise(card, false));
        yield return Utils.Seconds03;
        Deck.ResetCurrentCard();
    }

    /// <summary>
    /// The lift replaces a slide under way, as a card has one motion at a time. It changes only the
    /// height, so a card caught in mid-slide stays off its place until the next Align.
    /// </summary>
    private static void Raise(Card card, bool raised)
    {
        card.Highlighted = raised;
        card.LiftTo(raised ? SelectedCardYpos : HandCardCardYpos);
    }

    private static Tween TweenWidth(Node node, float scale, float seconds, Ease ease) =>
        node.TweenScale(new Vector2(scale, 1), seconds).Eased(ease);
}
