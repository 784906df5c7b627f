/*
 * Turns a sprite section into a flat list of shapes in paint order. Parse makes one parser per
 * drawing and calls Expand, which walks the lines: '@' lines go to Place, which calls Expand again
 * for the placed section, and shape lines go to AddShape. The immutable Placement passes matrix,
 * material, swaps and nesting down, while the shape lists and lastSolid are shared by all levels.
 * The first malformed line ends the parse with an exception.
 */
using SkiaSharp;

namespace Gloamfall.Engine;

/// <summary>Turns the lines of a sprite into shapes: parts are expanded, materials and transforms applied.</summary>
internal sealed class DrawingParser
{
    public const int MaxNesting = 12;

    private readonly ArtLibrary library;
    private readonly List<Shape> shapes = [];
    private readonly List<Shape> backdrop = [];
    private readonly HashSet<string> placedSprites = [];
    /// <summary>
    /// The solid that later details lie on. Lighting finds it again by walking the shapes in the
    /// same order, so both must agree on what counts as a solid.
    /// </summary>
    private Shape? lastSolid;

    private DrawingParser(ArtLibrary library) => this.library = library;

    /// <exception cref="ArtSourceException">A line is malformed.</exception>
    public static Drawing Parse(ArtSection section, SpriteFrame frame, ArtLibrary library)
    {
        var parser = new DrawingParser(library);
        parser.Expand(section, new Placement(SKMatrix.Identity, null, name => name, 0));
        // Checked after '---' has moved shapes away, so a sprite with nothing after its last '---'
        // fails too.
        if (parser.shapes.Count == 0)
            throw section.Header.Fault($"'{section.Name}' has no shapes");

        return new Drawing(parser.shapes, frame)
        {
            Backdrop = parser.backdrop.Count > 0 ? new Drawing(parser.backdrop, frame with { Lit = false }) : null,
            PlacedSprites = parser.placedSprites,
        };
    }

    private void Expand(ArtSection section, Placement placement)
    {
        // Local to the call, so braces must balance within one section and a part cannot close its
        // caller's group.
        var outer = new Stack<(Placement Placement, SourceLine Opening)>();
        foreach (var line in section.Lines)
        {
            switch (line.Text[0])
            {
                case '{':
                    outer.Push((placement, line));
                    placement = placement.Moved(SvgTransform.Parse(line.Text[1..], line));
                    break;
                case '}':
                    placement = outer.TryPop(out var group) ? group.Placement : throw line.Fault("'}' closes nothing");
                    break;
                // Moves all shapes so far to the backdrop, even those of an enclosing sprite, and
                // a second '---' adds to it. Forgetting the solid matters, for each drawing is
                // painted on its own and a detail needs its solid in the same one.
                case '-' when line.Text == "---":
                    backdrop.AddRange(shapes);
                    shapes.Clear();
                    lastSolid = null;
                    break;
                case '@':
                    Place(line, section.File, placement);
                    break;
                default:
                    AddShape(line, placement);
                    break;
            }
        }

        if (outer.TryPeek(out var open))
            throw open.Opening.Fault("'{' is never closed");
    }

    private void Place(SourceLine line, ArtFile file, Placement around)
    {
        string[] words = line.Words;
        string name = words[0][1..];
        var placed = library.FindPlaced(name, file) ?? throw line.Fault($"there is no part or sprite '{name}'");
        // Nesting starts at 0 and grows by one per placement, so a section that places itself
        // faults here instead of overflowing the stack.
        if (around.Nesting >= MaxNesting)
            throw line.Fault($"'{name}' places itself");
        if (!placed.IsPart)
            placedSprites.Add($"{placed.File.Group}/{placed.Name}");

        string[] options = [.. words.Skip(1).TakeWhile(word => !word.Contains('('))];
        var swaps = new Dictionary<string, string>();
        string? given = around.Material;
        foreach (string option in options)
        {
            // Targets go through the surrounding swaps at once: 'wood>red' inside a part placed
            // with 'red>blue' turns wood into blue. A lone '.' keeps the surrounding material.
            if (option.Split('>') is [var from, var to])
                swaps[Known(from, line)] = to == "." ? around.Resolve(to, line) : around.Swap(Known(to, line));
            else if (option != ".")
                given = around.Swap(Known(option, line));
        }

        var transform = SvgTransform.Parse(string.Join(' ', words[(1 + options.Length)..]), line);
        // A name is looked up once and the result is not swapped again here, so 'red>blue
        // blue>red' exchanges the two.
        Expand(placed, around.Moved(transform) with
        {
            Material = given,
            Swap = material => swaps.GetValueOrDefault(material) ?? around.Swap(material),
            Nesting = around.Nesting + 1,
        });
    }

    private void AddShape(SourceLine line, Placement placement)
    {
        string[] words = line.Words;
        var (material, role) = ReadPaint(words[0], line, placement);
        float width = 0, alpha = 1, blur = 0;
        int next = 1;
        // Stops at the first word that is no option: 'bone w2 a0.5 o 10 10 4' leaves next at 3,
        // the 'o'. Path data starts with a move, so it is not mistaken for an option.
        for (; next < words.Length && words[next] is ['w' or 'a' or 'b', _, ..] option; next++)
        {
            ref float setting = ref option[0] == 'w' ? ref width : ref option[0] == 'a' ? ref alpha : ref blur;
            setting = line.ParseNumber(option[1..]);
        }

        var path = Outlines.Parse(words.AsSpan(next), line);
        if (width > 0)
        {
            // Holds the centre line so that it is disposed once path has been replaced by its
            // outline.
            using var centre = path;
            path = Outlines.OfLine(centre, width);
        }

        // Comes after the stroking, so line widths grow with the placement. DepthOf then measures
        // the transformed path, whereas DepthOfLine needs the width scaled by hand.
        path.Transform(placement.Matrix);
        bool solid = role is ShapeRole.Solid or ShapeRole.Translucent;
        float depth = !solid ? 0 : width > 0 ? Outlines.DepthOfLine(width * placement.Scale) : Outlines.DepthOf(path);
        shapes.Add(new Shape(path, material, role, depth, alpha, blur * placement.Scale));
        if (solid)
            lastSolid = shapes[^1];
    }

    private (Material, ShapeRole) ReadPaint(string word, SourceLine line, Placement placement)
    {
        string[] halves = word.Split('.', 2);
        var role = ReadRole(halves.Length > 1 ? halves[1] : "", line);
        if (Shape.LiesOnSolid(role) && lastSolid == null)
            throw line.Fault($"'{word}' has no solid to lie on");

        // An empty name borrows the last solid's material for '.s', '.h' and '.k', but the
        // placement's for other roles except a cut. The check above makes lastSolid non-null, and
        // names reaching FindMaterial have passed Known.
        var material = (halves[0], role) switch
        {
            ("", ShapeRole.Shadow or ShapeRole.Highlight or ShapeRole.Ink) => lastSolid!.Material,
            ("", ShapeRole.Cut) => new Material(Color.Black, Color.Black, Color.Black),
            ("", _) => library.FindMaterial(placement.Resolve(".", line))!,
            var (name, _) => library.FindMaterial(placement.Resolve(Known(name, line), line))!,
        };
        return (material, role);
    }

    private static ShapeRole ReadRole(string letter, SourceLine line) => letter switch
    {
        "" => ShapeRole.Solid,
        "t" => ShapeRole.Translucent,
        "m" => ShapeRole.Marking,
        "s" => ShapeRole.Shadow,
        "h" => ShapeRole.Highlight,
        "k" => ShapeRole.Ink,
        "f" => ShapeRole.Flat,
        "g" => ShapeRole.Glow,
        "v" => ShapeRole.Gradient,
        "r" => ShapeRole.Halo,
        "x" => ShapeRole.Cut,
        _ => throw line.Fault($"there is no role '{letter}'"),
    };

    /// <summary>
    /// The length test comes first because FindMaterial reads the first character; 'red&gt;' thus
    /// gives a fault with its line.
    /// </summary>
    private string Known(string material, SourceLine line) =>
        material.Length > 0 && library.FindMaterial(material) != null
            ? material
            : throw line.Fault($"there is no material '{material}'");

    /// <summary>Where a part is being placed, the material it was given, and the swaps in force.</summary>
    private sealed record Placement(SKMatrix Matrix, string? Material, Func<string, string> Swap, int Nesting)
    {
        /// <summary>
        /// The root of the determinant, so scaling by 2 and 8 gives 4, and mirroring or turning
        /// changes nothing.
        /// </summary>
        public float Scale => MathF.Sqrt(MathF.Abs(Matrix.ScaleX * Matrix.ScaleY - Matrix.SkewX * Matrix.SkewY));

        /// <summary>
        /// The new transform acts on points first and the surrounding one after it, as nested
        /// groups require.
        /// </summary>
        public Placement Moved(SKMatrix by) => this with { Matrix = Matrix.PreConcat(by) };

        /// <summary>
        /// A given material has already been through the swaps, so '.' is not swapped again.
        /// </summary>
        public string Resolve(string material, SourceLine line) =>
            material != "." ? Swap(material) : Material ?? throw line.Fault("'.' in a part that was given no material");
    }
}
