namespace Gloamfall.Battlefield;

/// <summary>
/// The signs of a unit's auras, stacked up its left side from the corner across from its power label, or from the top
/// of a label so wide that it reaches them. Particles mingle on a crowded board; these do not. A time bomb, with its
/// count on it, comes first.
/// </summary>
public sealed class AuraBadges : Node
{
    // In the lengths of a unit, which is shown at half size.
    private const float BadgeWidth = 0.42f;
    private const float BombWidth = 0.52f;
    private const float Overlap = 0.05f;
    private static readonly Vector2 BottomLeft = new(-0.62f, -0.6f);

    private readonly PowerLabel _label;
    private readonly Label _count;
    private readonly SpriteNode _bomb = new() { Sprite = Art.Get("effects/Bomb"), Width = BombWidth, Active = false };
    private readonly (Func<bool> Holds, SpriteNode Badge)[] _badges;

    public AuraBadges(PowerLabel label, Label bombCount, params (Func<bool> Holds, string Art)[] signs)
    {
        _label = label;
        _count = bombCount;
        _count.Position = new Vector2(-4, 8);
        _badges = [.. signs.Select(sign => (sign.Holds, NewBadge(sign.Art)))];
        this.With(_badges.Select(entry => entry.Badge)).With(_bomb.With(_count));
    }

    protected override void OnUpdate()
    {
        bool reached = _label.Left < BottomLeft.X + BombWidth;
        float top = reached ? _label.Top : BottomLeft.Y;
        Stack(_bomb, _count.Text != "", ref top);
        foreach (var (holds, badge) in _badges)
            Stack(badge, holds(), ref top);
    }

    private static SpriteNode NewBadge(string art) =>
        new() { Sprite = Art.Get(art), Width = BadgeWidth, Active = false };

    private static void Stack(SpriteNode badge, bool shown, ref float top)
    {
        badge.Active = shown;
        if (!shown)
            return;

        badge.Position = new Vector2(BottomLeft.X, top) + new Vector2(badge.Width / 2);
        top += badge.Width - Overlap;
    }
}
