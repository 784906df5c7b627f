namespace Gloamfall.Battlefield;

/// <summary>What a pointer says about its cell.</summary>
public enum HighlightType
{
    Move,
    Attack,
}

/// <summary>A pointer that highlights one cell.</summary>
public sealed class MovablePoint : Node, IPositionProvider
{
    public readonly SpriteNode spriteRenderer;

    /// <summary>The star that invites a tap.</summary>
    public readonly SpriteNode spark = BoardLayout.CellSprite(Art.Get("tiles/PointerSpark"));

    /// <summary>The light and frame under an enemy that a tap would strike.</summary>
    public readonly SpriteNode strikeGround = BoardLayout.CellSprite(Art.Get("tiles/StrikeGround"));

    /// <summary>The blades over that enemy, which no unit may hide.</summary>
    public readonly SpriteNode strikeSign = BoardLayout.CellSprite(Art.Get("tiles/StrikeSign"));

    public Cell pos;

    public MovablePoint(Sprite face)
    {
        SortingOrder = BoardLayout.PointerOrder;
        spriteRenderer = Add(BoardLayout.CellSprite(face));
        strikeSign.SortingOrder = BoardLayout.AboveUnitsOrder - BoardLayout.PointerOrder;
        // The star lies over the ground, so that it would show if it were ever lit beside a strike.
        Add(strikeGround).Active = false;
        Add(spark).Active = false;
        Add(strikeSign).Active = false;
    }

    /// <summary>Whether the pointer invites a move to an empty cell, a strike at an enemy, or neither.</summary>
    public void Invite(bool move, bool strike)
    {
        spark.Active = move && !strike;
        strikeGround.Active = strikeSign.Active = strike;
    }

    public Cell GetPosition() => pos;

    public SpriteNode GetSprite() => spriteRenderer;

    protected override void OnHidden()
    {
        TileManager.ResetHighlight(spriteRenderer);
        Invite(false, false);
    }
}
