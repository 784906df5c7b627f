namespace Gloamfall.Battlefield;

/// <summary>One tile of a board. It comes from the pool transparent; taps find cells through it.</summary>
public sealed class Tile : Node, IPositionProvider
{
    private const float SpinSeconds = 0.3f;
    private const float SpinDegrees = 1080;

    public readonly SpriteNode spriteRenderer = BoardLayout.CellSprite();

    /// <summary>What hangs under a tile that has none below it.</summary>
    public readonly SpriteNode rim = BoardLayout.CellSprite();

    public Cell pos;

    public Tile()
    {
        Layer = Utils.Tile;
        PickSize = new Vector2(BoardLayout.CellSize);
        SortingOrder = BoardLayout.TileOrder;
        rim.Y = -BoardLayout.CellSize;
        rim.SortingOrder = -1;
        foreach (var face in new[] { rim, spriteRenderer })
        {
            face.Lit = true;
            face.SetScale(BoardLayout.TileOverlap);
            Add(face);
        }

        SetOpacity(0);
    }

    public Cell GetPosition() => pos;

    public SpriteNode GetSprite() => spriteRenderer;

    /// <summary>Fades the face and its rim.</summary>
    public Tween Fade(float opacity, float seconds) =>
        Tween.To(() => spriteRenderer.Color.A, SetOpacity, opacity, seconds).For(this);

    /// <summary>Spins, and lands with another face.</summary>
    public void ChangeTileSprite(Sprite sprite, Action? onComplete = null) => RotateTile(() =>
    {
        spriteRenderer.Sprite = sprite;
        onComplete?.Invoke();
    });

    public void RotateTile(Action? onComplete = null) =>
        Tween.Value(-SpinDegrees, 0, SpinSeconds, degrees => spriteRenderer.Rotation = degrees)
            .Eased(Ease.OutCubic).For(this).OnComplete(onComplete);

    protected override void OnHidden()
    {
        this.KillTweens();
        SetOpacity(0);
        spriteRenderer.Rotation = 0;
        rim.Sprite = null;
    }

    private void SetOpacity(float opacity) => spriteRenderer.Color = rim.Color = Color.White.WithAlpha(opacity);
}
