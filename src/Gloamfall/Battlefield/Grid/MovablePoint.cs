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

    public Cell pos;

    public MovablePoint(Sprite face)
    {
        SortingOrder = BoardLayout.PointerOrder;
        spriteRenderer = Add(BoardLayout.CellSprite(face));
        Add(spark).Active = false;
    }

    public Cell GetPosition() => pos;

    public SpriteNode GetSprite() => spriteRenderer;

    protected override void OnHidden() => TileManager.ResetHighlight(spriteRenderer);
}
