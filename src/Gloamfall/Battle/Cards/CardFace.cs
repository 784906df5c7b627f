namespace Gloamfall.Battle;

/// <summary>What every card looks like: in the hand, on the piles, in the skill offer and in the lobby.</summary>
public abstract partial class CardFace : Button
{
    public const float FaceWidth = 230;
    public const float FaceHeight = 330;

    private const float PaintSeconds = 0.3f;
    private const float LiftSeconds = 0.3f;

    private CardPaint shownPaint;
    private Color cardColor;
    private Tween? painting;
    private Tween? motion;

    protected CardFace()
    {
        this.Sized(FaceWidth, FaceHeight).At(Anchor.Center);
        Build();
    }

    /// <summary>The colours that it has, or is on its way to.</summary>
    public CardPaint Paint { get; private set; }

    /// <summary>Whether it wears the bright outline of a chosen card.</summary>
    public bool Highlighted
    {
        get => halo.Active;
        set => halo.Active = value;
    }

    public bool FaceDown
    {
        get => back.Active;
        set => (back.Active, front.Active) = (value, !value);
    }

    /// <summary>Puts it somewhere at once, ending any move under way.</summary>
    public void PlaceAt(Vector2 position)
    {
        motion?.Kill();
        Position = position;
    }

    public void SlideTo(Vector2 position, float seconds) =>
        Move(this.TweenPosition(position, seconds).Eased(Ease.InQuad));

    /// <summary>Springs to a height, which counts upwards.</summary>
    public void LiftTo(float height) => Move(this.TweenY(-height, LiftSeconds).Eased(Ease.OutBack));

    /// <summary>Shows a card's pictures and words. Parts that are greyed stay so.</summary>
    protected void Show(CardData card)
    {
        var store = DataManager.Inst;
        Name = cardName.Text = card.moveStyle.ToString();
        attackStyle.Text = Utils.AttackStyleToTitle(card.attackStyle);
        FitAttackTitle();
        image.Sprite = store.cardImage[(int)card.moveStyle];
        attackStyleIcon.Sprite = Utils.AttackStyleToSprite(card.attackStyle);
        skillBadge.Show(card.skillStyle);

        cardColor = Utils.UpdateCardColor(card);
        var own = CardPaint.Of(card, store.defaultColor);
        SetPaint(Paint == default ? own : Paint with { Art = own.Art, AttackIcon = own.AttackIcon });
    }

    protected void SetPaint(CardPaint paint)
    {
        painting?.Kill();
        Apply(Paint = paint);
    }

    protected void TweenPaint(CardPaint paint)
    {
        painting?.Kill();
        var from = shownPaint;
        Paint = paint;
        painting = Tween.Value(0, 1, PaintSeconds, share => Apply(CardPaint.Lerp(from, paint, share))).For(this);
    }

    private void Move(Tween next)
    {
        motion?.Kill();
        motion = next;
    }
}
