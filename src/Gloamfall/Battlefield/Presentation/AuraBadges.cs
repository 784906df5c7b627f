namespace Gloamfall.Battlefield;

/// <summary>
/// The signs of a unit's auras, stacked up its left side from the corner across from its power label. Over a label so
/// wide that it reaches them, they stand in rows on its top instead, within the cell, so that they cover no label of
/// their own unit or of the one above. Particles mingle on a crowded board; these do not. A time bomb, with its count
/// on it, comes first.
/// </summary>
public sealed class AuraBadges : Node
{
    // In the lengths of a unit, which is shown at half size: a cell is 1.2 wide.
    private const float BadgeWidth = 0.42f;
    private const float BombWidth = 0.52f;
    private const float Overlap = 0.05f;
    private const float RightEdge = 0.6f;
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
        bool overLabel = _label.Left < BottomLeft.X + BombWidth;
        var next = overLabel ? new Vector2(BottomLeft.X, _label.Top) : BottomLeft;
        Place(_bomb, _count.Text != "", overLabel, ref next);
        foreach (var (holds, badge) in _badges)
            Place(badge, holds(), overLabel, ref next);
    }

    private static SpriteNode NewBadge(string art) =>
        new() { Sprite = Art.Get(art), Width = BadgeWidth, Active = false };

    /// <summary>Puts a badge at the next place: up a column, or along rows as wide as the cell.</summary>
    private static void Place(SpriteNode badge, bool shown, bool inRows, ref Vector2 next)
    {
        badge.Active = shown;
        if (!shown)
            return;

        float step = badge.Width - Overlap;
        if (inRows && next.X + badge.Width > RightEdge)
            next = new Vector2(BottomLeft.X, next.Y + BombWidth - Overlap);

        badge.Position = next + new Vector2(badge.Width / 2);
        next += inRows ? new Vector2(step, 0) : new Vector2(0, step);
    }
}
