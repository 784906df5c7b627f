namespace Gloamfall.Battlefield;

/// <summary>Where the board lies, and in which order the things on it are drawn.</summary>
public static class BoardLayout
{
    /// <summary>
    /// In world units. Every cell's centre stays in view wherever the camera follows the hero, though the far column of
    /// a board seven wide may be cut at its outer edge.
    /// </summary>
    public const float CellSize = 0.6f;

    public const int TileOrder = 10;
    public const int SpecialTileOrder = 20;
    public const int PointerOrder = 30;
    public const int FieldEffectOrder = 40;
    public const int MarkerOrder = 50;
    public const int DropOrder = 60;
    public const int UnitOrder = 100;
    public const int AboveUnitsOrder = 150;
    public const int LabelOrder = 200;
    public const int EffectOrder = 300;
    public const int FloatingTextOrder = 400;

    /// <summary>The world position of the middle of every board.</summary>
    public static Vector2 Centre => Screen.WorldAt(Screen.Width / 2, 1064);

    /// <summary>A picture that covers one cell.</summary>
    public static SpriteNode CellSprite(Sprite? sprite = null) =>
        new() { Sprite = sprite, Width = CellSize, Height = CellSize };
}
