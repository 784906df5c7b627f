/*
 * Builds the lobby's scene around a portal and a hero that the caller supplies. The tiles are a
 * child of their own, while the portal, enemies and hero share a node with a higher sorting order,
 * which keeps them in front of the ground.
 */
namespace Gloamfall.Lobby;

/// <summary>The board in the sky with all that stands on it. Its origin is the middle of cell (0, 0).</summary>
public sealed class LobbyField : Node
{
    public const int FrontOrder = 20;

    private const int FigureOrder = 10;

    /// <summary>
    /// The second shows the stage's boss, the others random enemies of the stage. Those on the
    /// right face left, so both sides look inwards.
    /// </summary>
    public readonly LobbyFieldEnemy[] enemies =
    [
        new(bossCheck: false, facesLeft: false) { Position = Foothold(-1.8f, 0.2f) },
        new(bossCheck: true, facesLeft: true) { Position = Foothold(1.8f, 0.2f) },
        new(bossCheck: false, facesLeft: false) { Position = Foothold(-2.1f, -1.1f) },
        new(bossCheck: false, facesLeft: true) { Position = Foothold(2.1f, -1.1f) },
    ];

    public LobbyField(LobbyPortal portal, Node hero)
    {
        var stand = Foothold(0, -2);
        portal.Position = new Vector2(0, 0.86f);
        hero.Position = stand;
        this.With(
            new LobbyTileManager(),
            new Node { SortingOrder = FigureOrder }.With(
            [
                new PointLight { Position = stand, Color = Theme.Gold, Intensity = 3, OuterRadius = 0.9f },
                new SpriteNode { Sprite = Shapes.Ring, Position = stand, Width = 0.66f, Height = 0.22f }
                    .Tinted(Theme.Gold),
                portal,
                .. enemies,
                hero,
            ]));
    }

    /// <summary>
    /// Turns cells, fractions allowed, into world units, 0.28 of a cell below the middle: row -2
    /// becomes -2.28 cell heights.
    /// </summary>
    private static Vector2 Foothold(float column, float row) =>
        new Vector2(column, row - 0.28f) * LobbyTileManager.CellSize;
}
