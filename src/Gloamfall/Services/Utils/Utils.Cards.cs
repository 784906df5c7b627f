/*
 * Turns a card's attack and skill styles into the titles, descriptions, icons and colours shown
 * for it. For attacks, one table of icon and tint also decides which styles count as card attacks,
 * and the title, description and sprite look-ups refuse a style outside it. Skills have no such
 * table: their texts come through a shared helper, their icon index is the enum's own number, and
 * their colours stand in a switch. The two description builders join these texts into rich text
 * for a label.
 */
namespace Gloamfall.Services;

// What a card's face and its description show.
public static partial class Utils
{
    private static readonly Color CardPurple = new(0.48f, 0.29f, 1);
    private static readonly Color CardGreen = new(0.44f, 0.68f, 0.36f);
    private static readonly Color CardPink = new(1, 0.25f, 0.41f);
    private static readonly Color CardGold = new(1, 0.95f, 0.6f);

    /// <summary>The attack styles that cards carry.</summary>
    private static readonly Dictionary<AttackStyle, (AttackStyleIcon Icon, Color Tint)> CardAttacks = new()
    {
        [AttackStyle.Swap] = (AttackStyleIcon.Swap, CardPurple),
        [AttackStyle.Charge] = (AttackStyleIcon.Charge, CardPurple),
        [AttackStyle.Throw] = (AttackStyleIcon.Throw, CardPurple),
        [AttackStyle.OneHitAndAvoid] = (AttackStyleIcon.OneHitAndAvoid, CardPurple),
        [AttackStyle.OneHitSleepAllDirections] = (AttackStyleIcon.OneHitSleepAllDirections, CardGreen),
        [AttackStyle.BerserkFury] = (AttackStyleIcon.BerserkFury, CardGreen),
        [AttackStyle.ThrowSniper] = (AttackStyleIcon.ThrowSniper, CardGreen),
        [AttackStyle.RabbitTransformation] = (AttackStyleIcon.RabbitTransformation, CardGreen),
        [AttackStyle.OnePointMagicAndShield] = (AttackStyleIcon.OnePointMagicAndShield, CardPurple),
        [AttackStyle.TeleportMagic] = (AttackStyleIcon.TeleportAndShield, CardGreen),
        [AttackStyle.OnePointMagicMeteorFire] = (AttackStyleIcon.OnePointMagicMeteorFire, CardPurple),
        [AttackStyle.FireWallMove] = (AttackStyleIcon.FireWallMove, CardGreen),
        [AttackStyle.TauntStunShield] = (AttackStyleIcon.TauntMove, CardPurple),
        [AttackStyle.NinePointMagicMeteorFire] = (AttackStyleIcon.OnePointMagicMeteorFire, CardPurple),
        [AttackStyle.SwapAssassin] = (AttackStyleIcon.SwapAssassin, CardPurple),
        [AttackStyle.DominationAttack] = (AttackStyleIcon.Domination, CardPink),
    };

    /// <summary>
    /// Having an entry in the table is the whole test, so OneHit gives false although
    /// SetAttackStyleColor has a colour for it.
    /// </summary>
    public static bool IsCardAttack(AttackStyle style) => CardAttacks.ContainsKey(style);

    public static string AttackStyleToTitle(AttackStyle style) =>
        LanguageManager.Text(LanguageTable.Card, OnCard(style));

    public static string AttackStyleToDescription(AttackStyle style) =>
        LanguageManager.Text(LanguageTable.CardInfo, OnCard(style));

    /// <summary>
    /// The icon's enum number is the position in the sprite list, so the order of both must agree.
    /// Styles may share a picture: both meteor attacks show the same one.
    /// </summary>
    public static Sprite AttackStyleToSprite(AttackStyle style) =>
        Store.attackStyleIcon[(int)CardAttacks[OnCard(style)].Icon];

    /// <summary>
    /// The table's tint is used where there is one. The second arm covers styles without an entry,
    /// so OneHit has a colour here but throws in AttackStyleToTitle.
    /// </summary>
    public static Color SetAttackStyleColor(AttackStyle attackStyle) => attackStyle switch
    {
        _ when CardAttacks.TryGetValue(attackStyle, out var look) => look.Tint,
        AttackStyle.OneHit or AttackStyle.DoubleHit or AttackStyle.OnePointMagic or AttackStyle.AvoidMelee
            or AttackStyle.AvoidRange or AttackStyle.OnePointMagicPoisonSpawn => CardPurple,
        _ => throw new ArgumentOutOfRangeException(nameof(attackStyle), attackStyle, null),
    };

    public static string SkillStyleToTitle(SkillStyle style) => SkillText(LanguageTable.Card, style);

    public static string SkillStyleToDescription(SkillStyle style) => SkillText(LanguageTable.CardInfo, style);

    /// <summary>
    /// Reordering SkillStyle or inserting a member shifts the icons of those after it.
    /// </summary>
    public static int GetSkillIconSpriteIndex(SkillStyle style) => (int)style;

    /// <summary>
    /// NoneSkill has a colour of its own, though its texts are blank. A new member throws here
    /// until it gets an arm.
    /// </summary>
    public static Color SetSkillIconColor(SkillStyle skillStyle) => skillStyle switch
    {
        SkillStyle.NoneSkill => new Color(0.3f, 0.32f, 0.4f),
        SkillStyle.OneMoreTime or SkillStyle.PhysicalAll => new Color(0.81f, 0.75f, 0.58f),
        SkillStyle.PhysicalCross => new Color(0.69f, 0.38f, 0.42f),
        SkillStyle.Shield or SkillStyle.ShieldZone => new Color(0.36f, 0.62f, 0.88f),
        SkillStyle.ExpandingQueenAttack => new Color(1, 0.96f, 0.97f),
        SkillStyle.PhysicalDiagonal => CardGreen,
        _ => throw new ArgumentOutOfRangeException(nameof(skillStyle), skillStyle, null),
    };

    /// <summary>
    /// Only the move style counts; the attack and the skill have no say.
    /// </summary>
    public static Color UpdateCardColor(CardData cardData) =>
        cardData.moveStyle == MoveStyle.Queen ? CardGold : CardPurple;

    /// <summary>The card's attack and its skill, each with its description.</summary>
    public static string CardDescriptionToText(CardData cardData) =>
        Described(AttackStyleToTitle(cardData.attackStyle), AttackStyleToDescription(cardData.attackStyle))
        + "<br><br>"
        + Described(SkillStyleToTitle(cardData.skillStyle), SkillStyleToDescription(cardData.skillStyle));

    /// <summary>The card's skill alone.</summary>
    public static string ChangeCaedDescriptionToText(CardData cardData) => Described(
        $"<color=white>{SkillStyleToTitle(cardData.skillStyle)}</color>", SkillStyleToDescription(cardData.skillStyle));

    /// <summary>
    /// Only the description is tinted; the title keeps the label's colour unless it brings its own
    /// tag. With NoneSkill both texts are empty, but the line break and the colour tags remain.
    /// </summary>
    private static string Described(string title, string description) =>
        $"{title}<br><color=#FFDD95>{description}</color>";

    /// <summary>
    /// Hands the style back unchanged, so that callers can check it inside the look-up itself.
    /// </summary>
    private static AttackStyle OnCard(AttackStyle style) =>
        IsCardAttack(style) ? style : throw new ArgumentOutOfRangeException(nameof(style), style, null);

    /// <summary>
    /// A number that is no member throws before any text is looked up. NoneSkill gives an empty
    /// text without asking the language tables.
    /// </summary>
    private static string SkillText(LanguageTable table, SkillStyle style) =>
        !Enum.IsDefined(style) ? throw new ArgumentOutOfRangeException(nameof(style), style, null)
        : style == SkillStyle.NoneSkill ? ""
        : LanguageManager.Text(table, style);

    /// <summary>The names of an enumeration's members, looked up once.</summary>
    public static class EnumToStringCache<T> where T : struct, Enum
    {
        /// <summary>
        /// Each enum type gets its own dictionary, filled on first use. Two members with the same
        /// value would be a duplicate key and make that fail.
        /// </summary>
        private static readonly Dictionary<T, string> Cache =
            Enum.GetValues<T>().ToDictionary(member => member, member => member.ToString());

        /// <summary>
        /// Throws for a value without a named member, such as an unnamed combination of flags.
        /// </summary>
        public static string GetString(T value) => Cache[value];
    }
}
