/*
 * Creates the widgets of the hand, the piles and the skill offer, and arranges them under two
 * roots, cardCanvasGroup and offerScreen. The constructor wraps the three card slots in piles,
 * then calls BuildCardArea and BuildOfferScreen once each. The same card views travel between the
 * slots: the offer borrows them for skillSelectAllCardSlot and the piles take them back. The
 * offer's buttons lead to methods that check for themselves whether an offer is open.
 */
namespace Gloamfall.Battle;

// The card area and the skill screen. The HUD puts both on its canvas.
public sealed partial class CardManager
{
    /// <summary>
    /// Where resting cards are centred on the screen. The slot itself is placed 400 higher, at
    /// 1637, because the cards lie 400 below its origin.
    /// </summary>
    private const float HandCentreY = 2037;
    private const float OffersCentreY = 1420;
    /// <summary>
    /// Brings a card of 230 by 330 down to about 76 by 109, the size of the plate drawn under each
    /// pile.
    /// </summary>
    private const float PileScale = 0.33f;

    /// <summary>The hand and the piles, with the controls that the HUD sets among them.</summary>
    public readonly Widget cardCanvasGroup = new Widget().Filling();

    /// <summary>Closes and opens by its width.</summary>
    public readonly Widget handCardsSlot = new() { Scale = new Vector2(0, 1) };

    public readonly Widget readyDeckCardsSlot = Stack();
    public readonly Widget discardedCardsSlot = Stack();

    /// <summary>Lies on the ready pile while the hand may be dealt anew.</summary>
    public readonly KitButton redealButton = new();

    public readonly Widget skillSelectAllCardSlot =
        new GridLayout(4, new Vector2(CardFace.FaceWidth, CardFace.FaceHeight), 40);

    /// <summary>
    /// A card's place in this array is its offer index, by which TakeOffer and
    /// currentSelectSkillCardIndex find it, so the order matters.
    /// </summary>
    public readonly SkillCard[] skillCards =
        [.. Enumerable.Range(0, SkillCardSetup.OfferCount).Select(i => new SkillCard(i))];

    public readonly Widget skillCardCanvasGroup = new();
    public readonly BaseButton skillCardSelectButtonCanvasGroup = Kit.PrimaryButton();
    public readonly BaseButton allSkillOfferButton = Kit.RewardButton(LanguageHudKey.TakeAllSkills.Text());
    public readonly BaseButton skillCancelButton = Kit.QuietButton(LanguageHudKey.SkipSkill.Text());

    internal readonly Widget handArea = new Widget().At(150, 1860, 780, 350);
    internal readonly Widget offerScreen = new Widget { TakesPointer = true }.Filling().Closed();
    internal readonly TopCardSelectHeropInformation offerHero = new();
    internal readonly Label offerText = Kit.Body().OfSize(32);

    private readonly Label readyCaption = Kit.Caption(LanguageHudKey.ReadyPile.Text());
    private readonly SkillBadge offerBadge = new(120);
    private readonly Label offerPrompt = Kit.Body(LanguageHudKey.ChooseSkillPrompt.Text()).Tinted(Theme.SecondText);

    /// <summary>
    /// The group is the button itself, so fading or closing the group acts directly on the button.
    /// </summary>
    public Widget allSkillOfferButtonGroup => allSkillOfferButton;

    public Label cardChangeButtonText => skillCardSelectButtonCanvasGroup.buttonText;

    /// <summary>
    /// The button's own label covers the same spot as the pile's caption, so one must be hidden
    /// whenever the other shows.
    /// </summary>
    internal void ShowRedeal(bool offered) => (redealButton.Active, readyCaption.Active) = (offered, !offered);

    /// <summary>A layout in which the cards overlap, each a little to the right of the last.</summary>
    private static GridLayout Stack() => new(32, new Vector2(18, CardFace.FaceHeight))
    {
        Size = new Vector2(90, CardFace.FaceHeight),
        Scale = new Vector2(PileScale),
    };

    /// <summary>
    /// The plate marks the bed of the pile. The first cell is 18 wide in a slot of 90, so its
    /// centre is 36 left of the slot's; at pile scale that is 12, the shift that puts the plate
    /// under the first card.
    /// </summary>
    private static Widget Pile(Widget slot, Label caption, float x) => new Widget().At(x, 2036, 128, 170).With(
        new Plate(Theme.Slot with { Corner = 8, EdgeWidth = 2 }) { Alpha = 0.6f }
            .Sized(76, 108).At(Anchor.Center, -12, -22),
        slot.At(Anchor.Center, 0, -22),
        caption.Centered().At(0, 128, 128, 36));

    private static Image Scenery(string art, float y, float height) =>
        new Image(Art.Get(art)).Stretched().At(0, y, Screen.Width, height);

    /// <summary>
    /// The redeal button joins the ready pile after its slot and fills the whole pile, so it covers
    /// the cards there while it is offered.
    /// </summary>
    private void BuildCardArea() => cardCanvasGroup.With(
        Pile(readyDeckCardsSlot, readyCaption, 14).With(redealButton.Filling().With(
            new Plate(Theme.GoldRoundButton).Sized(72, 72).At(Anchor.Center, 0, -22)
                .With(Kit.Icon("icons/Refresh", 44).Tinted(Theme.Gold).At(Anchor.Center)),
            Kit.Value(LanguageHudKey.Redeal.Text()).OfSize(27).Tinted(Theme.Gold).Centered().At(0, 128, 128, 36))),
        Pile(discardedCardsSlot, Kit.Caption(LanguageHudKey.DiscardPile.Text()), 940),
        handArea,
        handCardsSlot.At(Anchor.TopCenter, 0, HandCentreY + CardSetup.HandCardCardYpos));

    private void BuildOfferScreen()
    {
        var select = skillCardSelectButtonCanvasGroup.Closed();
        select.Text = LanguageCommonKey.CardChange.Text();
        select.Alpha = GameUIManager.DimmedAlpha;
        // With nothing selected the index is -1, no card is found, and a click leaves the offer
        // open.
        select.Clicked = CardSkillSelecteComplete;
        skillCancelButton.Clicked = CancelOppositeSkillSelection;
        allSkillOfferButton.Clicked = ConfirmAllSkillOffer;
        // Four columns of 230 with three gaps of 40 make 1040; at 0.8 that is 832, which fits
        // within the divider of 984 below.
        skillSelectAllCardSlot.SetScale(0.8f);

        // Two pairs share a place here. The prompt and the description lie on one panel, and
        // DescribeOffer shows the prompt only while nothing is selected; the badge hangs on the
        // description, so it fades with it. The skip button and the button that takes all offers
        // nearly coincide, and SetAllSkillSelectedCardsButton decides by the floor which one is
        // seen.
        offerScreen.With(
            Scenery("scenes/Sky", 0, Screen.Height),
            Scenery("scenes/Stars", 0, Screen.Width),
            Scenery("scenes/SkyTowers", 20, 297),
            Scenery("scenes/CloudsFar", 150, 432),
            Scenery("scenes/CloudsNear", 1860, 432).Tinted(new Color(0.62f, 0.62f, 0.66f)),
            Kit.Title(LanguageHudKey.ChooseSkill.Text()).OfSize(TextSize.Banner).Centered().At(90, 50, 900, 100),
            Kit.Divider(420).At(Anchor.TopCenter, 0, 154),
            offerHero.At(Anchor.TopCenter, 0, 212),
            skillSelectAllCardSlot.At(Anchor.TopCenter, 0, 390),
            Kit.Divider(984).At(Anchor.TopCenter, 0, 1052),
            skillCardCanvasGroup.At(Anchor.TopCenter, 0, OffersCentreY + SkillCardSetup.RestingHeight)
                .With(skillCards),
            new Plate(Theme.PlainPanel).At(48, 1668, 984, 196).With(
                offerPrompt.Centered().Filling(40, 16),
                offerText.At(190, 14, 760, 168).With(offerBadge.At(Anchor.CenterLeft, -150))),
            select.Sized(604, 124).At(Anchor.TopCenter, 0, 1908),
            skillCancelButton.At(Anchor.TopCenter, 0, 2068),
            allSkillOfferButton.Closed().Sized(604, 104).At(Anchor.TopCenter, 0, 2064));
    }
}
