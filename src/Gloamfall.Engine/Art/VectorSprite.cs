using SkiaSharp;

namespace Gloamfall.Engine;

/// <summary>A sprite drawn from an art source, lit at whichever of a few sizes is needed.</summary>
public sealed class VectorSprite : Sprite
{
    private readonly ArtSection section;
    private readonly SpriteFrame frame;
    private readonly ArtLibrary library;

    internal VectorSprite(string name, ArtSection section, SpriteFrame frame, ArtLibrary library)
        : base(name, frame.Box.Width / frame.Box.Height)
    {
        this.section = section;
        this.frame = frame;
        this.library = library;
    }

    /// <summary>The file that holds the sprite, from the art folder.</summary>
    public string SourceFile => section.Header.File;

    /// <summary>The line of the sprite's header.</summary>
    public int SourceLine => section.Header.Number;

    /// <summary>The pictures made or on their way, one slot for each size step. The cache guards it.</summary>
    internal SpriteCache.Slot?[] Slots { get; } = new SpriteCache.Slot?[SpriteCache.StepCount];

    public override SKImage? ImageFor(int pixelWidth, bool wait) => library.Cache.Get(this, pixelWidth, wait);

    public override void Warm(float pixelWidth) => library.Cache.Warm(this, (int)MathF.Ceiling(pixelWidth - 0.01f));

    /// <summary>Lights the sprite at exactly this width, past the cache. The caller owns the image.</summary>
    /// <exception cref="ArtSourceException">The source is malformed.</exception>
    public SKImage Render(int pixelWidth)
    {
        using var drawing = DrawingParser.Parse(section, frame, library);
        return Lighting.Render(drawing, pixelWidth);
    }

    /// <summary>What is wrong with the source, by file and line; null where it is sound.</summary>
    public string? FindFault() => Inspect().Fault;

    /// <summary>The names of all the sprites that this one is made from; none where it is malformed.</summary>
    public IEnumerable<string> FindPlaced() => Inspect().Placed;

    internal override SKImage Upload(SKImage picture, GRContext graphics) =>
        library.Cache.Upload(this, picture, graphics);

    /// <summary>
    /// The nearest width upwards at which neither side is a power of two. A software driver compiles each shader
    /// once more for every such side, so no texture has one.
    /// </summary>
    internal int TextureWidth(int width)
    {
        while (int.IsPow2(width) || int.IsPow2(frame.HeightAt(width)))
            width++;
        return width;
    }

    private (string? Fault, IEnumerable<string> Placed) Inspect()
    {
        try
        {
            using var drawing = DrawingParser.Parse(section, frame, library);
            return (null, drawing.PlacedSprites);
        }
        catch (ArtSourceException fault)
        {
            return (fault.Message, []);
        }
    }
}
