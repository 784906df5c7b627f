/*
 * Stacks a ring and an icon on an ink-tinted plate, and gives both the colour of the skill shown.
 */
namespace Gloamfall.Battle;

/// <summary>A skill's icon in a ring of its colour.</summary>
public sealed class SkillBadge : Plate
{
    private static readonly PlateStyle Ring = Theme.Rounded with
    {
        Face = Theme.Well,
        Edge = Color.White,
        EdgeWidth = 4,
    };

    public readonly Image skillIcon = new();

    private readonly Plate ring = new(Ring);

    /// <summary>
    /// The icon's margin scales with the badge, 19 for a size of 100, while the ring's stays at 3.
    /// </summary>
    public SkillBadge(float size) : base(Theme.Rounded) => this.Sized(size, size).Tinted(Theme.Ink)
        .With(ring.Filling(3, 3), skillIcon.Filling(size * 0.19f, size * 0.19f));

    public void Show(SkillStyle skill)
    {
        skillIcon.Sprite = DataManager.Inst.skillIconSprite[Utils.GetSkillIconSpriteIndex(skill)];
        ring.EdgeColor = skillIcon.Color = Utils.SetSkillIconColor(skill);
    }
}
