/*
 * Fills and fades in the note about one card, its attack on the left and its skill on the right.
 * Show first settles whether the skill half is needed, sizes both entries to match, fills them,
 * and then starts the fade. The plate begins fully transparent, so nothing is seen before the
 * first Show.
 */
namespace Gloamfall.Battle;

/// <summary>Explains the selected card: its attack and, beside it, its skill if it has one.</summary>
public sealed class CardDescription : Plate
{
    private const float Inset = 26;

    public readonly Entry attack = new();
    public readonly Entry skill = new();

    private readonly Plate rule = Kit.Rule(2, 110);

    public CardDescription() : base(HudLayout.NoteStyle)
    {
        Alpha = 0;
        this.AsNote().With(
            attack.At(Anchor.TopLeft, Inset), rule.At(Anchor.Center), skill.At(Anchor.TopRight, -Inset + 8));
    }

    /// <summary>Fades in, describing a card.</summary>
    public void Show(CardData card)
    {
        skill.Active = rule.Active = card.skillStyle != SkillStyle.NoneSkill;
        // With a skill, each entry gets half the width less the inset and 12 more to clear the
        // rule: a width of 900 gives 450 - 26 - 12 = 412. Without one, the attack gets all but the
        // two insets, 848.
        attack.Size = skill.Size = new Vector2(skill.Active ? Width / 2 - Inset - 12 : Width - 2 * Inset, Height);
        attack.Show(
            Utils.AttackStyleToSprite(card.attackStyle), Utils.SetAttackStyleColor(card.attackStyle),
            Utils.AttackStyleToTitle(card.attackStyle), Utils.AttackStyleToDescription(card.attackStyle));
        skill.Show(
            Art.Card(card.skillStyle), Utils.SetSkillIconColor(card.skillStyle),
            Utils.SkillStyleToTitle(card.skillStyle), Utils.SkillStyleToDescription(card.skillStyle));
        TopBattleFieldInformation.FadeIn(this);
    }

    /// <summary>An icon and a title over a description.</summary>
    public sealed class Entry : Widget
    {
        public readonly Label title = Kit.Value().OfSize(31);
        public readonly Label text = Kit.Body().Tinted(Color.Hex(0xFFDD95)).Aligned(Align.Start, Align.Start);

        private readonly Image icon = new();

        public Entry()
        {
            text.LineHeight = 1.16f;
            this.With(icon.At(0, 12, 38, 38), title.At(48, 9, 420, 44), text.At(0, 54, 0, 94));
            text.Fill = Axes.X;
        }

        /// <summary>
        /// The icon's colour goes a quarter of the way to white, so a channel of 0.4 becomes 0.55.
        /// </summary>
        internal void Show(Sprite sprite, Color color, string name, string description)
        {
            (icon.Sprite, icon.Color) = (sprite, Color.Lerp(color, Color.White, 0.25f));
            (title.Text, text.Text) = (name, description);
        }
    }
}
