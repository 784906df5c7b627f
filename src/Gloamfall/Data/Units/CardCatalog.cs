namespace Gloamfall.Data;

/// <summary>One card: the three styles by which the hero who plays it acts.</summary>
public sealed class CardData
{
    public MoveStyle moveStyle;
    public AttackStyle attackStyle;
    public SkillStyle skillStyle;

    public CardData()
    {
    }

    public CardData(MoveStyle move, AttackStyle attack, SkillStyle skill = SkillStyle.NoneSkill) =>
        (moveStyle, attackStyle, skillStyle) = (move, attack, skill);

    public CardData(CardData other) : this(other.moveStyle, other.attackStyle, other.skillStyle)
    {
    }
}

/// <summary>How likely a skill is among a hero's skill-card offers.</summary>
public sealed class SkillWeight
{
    public SkillStyle skillStyle;
    public float weight;
}

/// <summary>One hero's deck, and the weights of its skill-card offers.</summary>
public sealed class CardCatalog
{
    public CardData[] card = [];
    public SkillWeight[] skillWeights = [];
}

/// <summary>The decks, by <see cref="HeroNameList"/> value.</summary>
public sealed class AllCardCatalog
{
    public CardCatalog[] cardDatas = [];
}

/// <summary>The colours of a card's face.</summary>
public sealed class CardColor
{
    public Color cardImageColor;
    public Color attackStyleIconColor;
    public Color cardNameColor;
    public Color attackStyleColor;
    public Color cardFrameColor;
    public Color cardFrameLineColor;
}
