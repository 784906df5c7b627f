namespace Gloamfall.Battle;

/// <summary>One of the three offers: a card of the deck as it would be with a new skill.</summary>
public sealed class SkillCard : CardFace
{
    private const float Pitch = 344;

    private static readonly Color _newSkillColor = new(0.39f, 1, 0.19f);
    private static readonly Color _changeSkillColor = new(0.29f, 0.32f, 0.4f);
    private static readonly PlateStyle TagStyle = Theme.Plaque with
    {
        Corner = 14,
        Face = Color.White,
        Edge = Color.White,
        EdgeWidth = 2,
    };

    public readonly Label newText = Kit.Text("", 26, FontWeight.Heavy, _newSkillColor).Centered();

    /// <summary>The deck position of the card that this offer changes.</summary>
    public int originalCardIndex;

    public CardData originalCardData = new();

    private readonly Plate tag = new(TagStyle);

    public SkillCard(int place)
    {
        SetScale(1.27f);
        PlaceAt(new Vector2((place - 1) * Pitch, -SkillCardSetup.RestingHeight));
        Clicked = () => CardSkillSelected(place);
        skillBadge.SetScale(1.25f);
        Add(tag.Sized(142, 42).At(Anchor.TopCenter, 14, -58).With(newText.Filling(12)));
    }

    /// <summary>Frames the deck's card at a position, and no other; -1 for none.</summary>
    public static void UpdateCardBorderColor(int deckIndex) =>
        CardManager.Inst.cards.ForEach(card => card.SetColor(card.indexInOriginalList == deckIndex));

    public void InitializationSkillCardData(CardData cardData, int index, bool newSkillCheck)
    {
        (originalCardData, originalCardIndex) = (cardData, index);
        Show(cardData);
        SetPaint(PaintFor(available: true));
        newText.Text = newSkillCheck ? "New" : "Change";
        tag.EdgeColor = newText.Color = newSkillCheck ? _newSkillColor : _changeSkillColor;
        tag.Color = Color.Hex(newSkillCheck ? 0x10301Cu : 0xD5D9EAu);
    }

    /// <summary>Selects an offer, or lets go of it if it is selected.</summary>
    public void CardSkillSelected(int cardUIIndex) => CardManager.Inst.ToggleOffer(cardUIIndex);

    public void SetCardColorTween(bool available) => TweenPaint(PaintFor(available));

    /// <summary>While it spins in, every other half turn shows its back.</summary>
    protected override void OnUpdate()
    {
        FaceDown = MathF.Cos(float.DegreesToRadians(Turn)) < 0;
        tag.Active = !FaceDown;
    }

    private CardPaint PaintFor(bool available)
    {
        var paint = CardPaint.Of(originalCardData, DataManager.Inst.defaultColor, available);
        return paint with { Name = paint.Art };
    }
}
