namespace Gloamfall.Lobby;

/// <summary>One cell of the town's board, with rock hanging under it where it is on the front edge.</summary>
public sealed class LobbyTile : Node
{
    /// <summary>Keeps the sky from showing between neighbours.</summary>
    private const float Overlap = 0.006f;

    private readonly Cell cell;
    private readonly SpriteNode face;
    private readonly SpriteNode? rim;

    public LobbyTile(Cell cell, bool hasRim)
    {
        var size = LobbyTileManager.CellSize;
        this.cell = cell;
        Position = new Vector2(cell.X, cell.Y) * size;
        face = Add(new SpriteNode { Width = size.X + Overlap, Height = size.Y + Overlap });
        if (hasRim)
            rim = Add(new SpriteNode { Width = face.Width, Y = Overlap - (size.X + size.Y) / 2, SortingOrder = -1 });
    }

    public void Show(TileArt art)
    {
        int pattern = LobbyTileManager.CalculatePatternIndex(cell);
        face.Sprite = art.Floors[pattern];
        rim?.Sprite = art.Rims[pattern % art.Rims.Count];
    }
}
