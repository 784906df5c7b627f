using SkiaSharp;

namespace Gloamfall.Engine;

/// <summary>
/// Draws the running game on a surface: the world by sorting order, each canvas by the order of its tree.
/// </summary>
/// <param name="waitsForSprites">
/// Whether every frame waits for its sprites. Else only the first of a scene does, behind the curtain.
/// </param>
public sealed class Renderer(bool waitsForSprites) : IDisposable
{
    private const float Invisible = 0.004f;

    /// <summary>How far a widget's children and glow may reach beyond it without being culled.</summary>
    private const float Overhang = 120;

    /// <summary>The first steps fill the sky, and with it most of the frame's pixels.</summary>
    private const int SkySteps = 32;

    private readonly Painter painter = new();
    private readonly PostProcessor postProcessor = new();
    private readonly List<Entry> entries = [];
    private readonly List<Step> steps = [];
    private readonly List<LetterboxCamera.Bar> bars = [];
    private readonly FrameSketch sketch = new();

    /// <summary>Takes the calls of a frame that is only sketched, and draws nothing.</summary>
    private readonly SKNoDrawCanvas sketchCanvas = new(1 << 14, 1 << 14);

    private (long Frame, int Width, int Height) sketched = (-1, 0, 0);
    private (int Width, int Height) drawnSize;

    /// <summary>Whether the frame is drawn whole: only then is the driver set to work on its way.</summary>
    private bool isWhole = true;

    /// <summary>The part of the picture painted in this pass, if not all of it.</summary>
    private SKRectI? culling;
    private Matrix3x2 screenToDevice;
    private Node? lastScene;
    private bool hasRehearsed;

    /// <summary>Whether even what is covered is painted, so that its textures are made behind the curtain.</summary>
    private bool paintsAll;

    /// <summary>While planning within a clip with shaped corners: the part of it that no corner cuts into.</summary>
    private SKRect? shapedCore;

    /// <summary>Has the driver's threads begin on what they were given, while the rest of the frame is made.</summary>
    public Action? StartDrawing { get; init; }

    /// <summary>The sprites in plain view that the last frame left out, because they were not lit yet.</summary>
    public IReadOnlyList<Sprite> MissingSprites => painter.MissingSprites;

    /// <summary>
    /// Lists the parts of a window's picture, in its pixels, that would be drawn differently from the frame last
    /// drawn: none when nothing would, and all of it for a new scene or size. Nothing is drawn.
    /// </summary>
    public void Changes(int width, int height, List<SKRectI> parts)
    {
        var whole = new SKRectI(0, 0, width, height);
        if (Runtime.Current.Scene != lastScene || (width, height) != drawnSize)
            sketch.Forget();

        painter.Sketch = sketch;
        sketch.Begin();
        try
        {
            Compose(null, sketchCanvas, width, height, null);
        }
        finally
        {
            painter.Sketch = null;
        }

        sketched = (Clock.Frame, width, height);
        sketch.Changes(whole, parts);

        // A bloom spreads each change over its neighbours, which a part of the picture alone would not show.
        if (parts.Count > 0 && Camera.Main?.PostProcessing is { Enabled: true, Bloom: > 0 })
        {
            parts.Clear();
            parts.Add(whole);
        }
    }

    /// <summary>Draws a frame, fitted between bars that continue its backdrop.</summary>
    public void Draw(SKSurface surface, int width, int height) => Draw(surface, width, height, null);

    /// <summary>
    /// Draws a frame within some parts of the picture, and leaves the rest as it was. The parts come from
    /// <see cref="Changes"/> in the same frame; with none, all is drawn.
    /// </summary>
    public void Draw(SKSurface surface, int width, int height, IReadOnlyList<SKRectI>? within)
    {
        bool isSketched = sketched == (Clock.Frame, width, height);
        isWhole = within == null;
        Compose(surface, surface.Canvas, width, height, isSketched ? within : null);
        if (isSketched)
            sketch.Keep();
        else
            sketch.Forget();
        drawnSize = (width, height);
    }

    /// <summary>
    /// Plans a frame and paints it within each part, or all of it, or with a sketch in the painter, notes what it
    /// would paint. A part is painted with only the steps that reach into it.
    /// </summary>
    private void Compose(SKSurface? surface, SKCanvas canvas, int width, int height, IReadOnlyList<SKRectI>? parts)
    {
        var view = CameraResolution.Fit(width, height);
        var bounds = SKRect.Create(view.TopLeft.X, view.TopLeft.Y, view.Size.X, view.Size.Y);
        bounds.Inflate(0.5f, 0.5f); // No bar where the window misses the shape by a rounding.
        screenToDevice = Matrix3x2.CreateScale(DynamicReferenceResolution.ScaleFor(view))
            * Matrix3x2.CreateTranslation(view.TopLeft);

        var sketching = painter.Sketch;
        bool isNewScene = sketching == null && !waitsForSprites && Runtime.Current.Scene != lastScene;
        painter.BeginFrame(canvas, screenToDevice.M11);
        painter.WaitsForSprites = waitsForSprites || isNewScene;
        paintsAll = isNewScene && lastScene != null;
        if (isNewScene)
            Prepare(surface!);

        int passes = parts?.Count ?? 1;
        LetterboxCamera.Bars(new SKSize(width, height), bounds, bars);
        for (int pass = 0; pass < passes; pass++)
        {
            Within(canvas, parts, pass);
            canvas.Clear(SKColors.Black);
            foreach (var bar in bars)
                DrawBar(surface, bar, bounds);
            canvas.Restore();
        }

        int worldSteps = Plan(bounds);
        var background = Camera.Main?.Background ?? Color.Black;
        for (int pass = 0; pass < passes; pass++)
        {
            Within(canvas, parts, pass);
            LetterboxCamera.Surround(canvas, bounds);
            canvas.Clear(background.ToSkia());
            sketching?.Add(null, bounds, Matrix3x2.Identity, background.GetHashCode());
            painter.Covers.Rewind();
            Paint(surface, 0, worldSteps);
            if (Camera.Main?.PostProcessing is { Enabled: true } effects)
            {
                if (sketching != null)
                    sketching.Add(null, bounds, Matrix3x2.Identity, Look(effects));
                else
                    postProcessor.Apply(surface!, bounds, effects);
            }

            Paint(surface, worldSteps, steps.Count);
            canvas.Restore();
            canvas.Restore();
        }

        culling = null;
        if (sketching != null)
            return;

        if (isNewScene && lastScene != null)
            Runtime.Current.Warm(hiddenToo: true);
        lastScene = Runtime.Current.Scene;
    }

    /// <summary>Confines the canvas to the part of a pass until restored; only what reaches it is painted.</summary>
    private void Within(SKCanvas canvas, IReadOnlyList<SKRectI>? parts, int pass)
    {
        canvas.ResetMatrix();
        canvas.Save();
        culling = parts?[pass];
        if (culling is { } part)
            canvas.ClipRect(part);
    }

    /// <summary>Draws a black frame that compiles the commonest shaders, while the game is still loading.</summary>
    public void DrawBlank(SKSurface surface, int width, int height)
    {
        painter.BeginFrame(surface.Canvas, pixelDensity: 1);
        Rehearsal.Basics(surface, painter);
        surface.Canvas.Clear(SKColors.Black);
    }

    public void Dispose()
    {
        sketchCanvas.Dispose();
        painter.Dispose();
        postProcessor.Dispose();
    }

    private void Prepare(SKSurface surface)
    {
        Runtime.Current.Warm(hiddenToo: false);

        // The first scene is wanted at once.
        if (lastScene == null || hasRehearsed)
            return;

        Rehearsal.Extras(surface, painter, postProcessor);
        hasRehearsed = true;
    }

    /// <summary>
    /// Continues the camera's backdrop into a bar beside the picture, dimmed: copies of it, mirrored at each seam so
    /// that the picture's edge runs on, fill the bar outwards from the picture.
    /// </summary>
    private void DrawBar(SKSurface? surface, LetterboxCamera.Bar bar, SKRect picture)
    {
        var canvas = painter.Canvas;
        var toDevice = screenToDevice;
        var mirror = Matrix3x2.Identity;
        for (int copy = 1; !bar.IsFilledBy(copy - 1, picture); copy++)
        {
            mirror *= bar.MirrorAt(copy, picture);
            screenToDevice = toDevice * mirror * bar.Overlap(copy, picture);
            canvas.Save();
            canvas.ClipRect(bar.CopyArea(copy, picture));
            var layers = Camera.Main?.Backdrop ?? [];
            for (int i = 0; i < layers.Count; i++)
            {
                var layer = layers[i];
                if (!layer.IsShown)
                    continue;

                var placed = (layer.Parent?.WorldMatrix ?? Matrix3x2.Identity) * Camera.WorldToScreenMatrix
                    * screenToDevice;
                Plan(bar.Area, layer, new Entry(null!, placed, 1, 0, 0, 0));
                Paint(surface, 0, steps.Count, startsDrawing: false);
            }

            canvas.Restore();
        }

        screenToDevice = toDevice;
        canvas.ResetMatrix();
        LetterboxCamera.Dim(canvas, bar.Area);
    }

    /// <summary>Lists the steps of the frame, and returns how many of them lie behind the user interface.</summary>
    private int Plan(SKRect bounds) =>
        Plan(bounds, Runtime.Current.Root, new Entry(null!, Camera.WorldToScreenMatrix * screenToDevice, 1, 0, 0, 0));

    /// <summary>Lists the steps that draw a tree within some bounds, and returns how many of them lie behind the user
    /// interface.</summary>
    private int Plan(SKRect bounds, Node root, Entry parent)
    {
        entries.Clear();
        Collect(root, parent);
        entries.Sort(static (a, b) => (a.Order, a.Depth, a.Index).CompareTo((b.Order, b.Depth, b.Index)));

        steps.Clear();
        painter.Covers.Reset(bounds);
        int worldSteps = 0;
        foreach (var entry in entries)
        {
            if (entry.Node is Widget)
                PlanTree(entry.Node, entry.Matrix, entry.Alpha, 1, bounds, bounds);
            else
                steps.Add(new Step(StepKind.Draw, entry.Node, entry.Matrix, entry.Alpha, 1));
            if (entry.Order < UiCanvas.DefaultOrder)
                worldSteps = steps.Count;
        }

        return worldSteps;
    }

    private void Collect(Node node, Entry parent)
    {
        if (node.Alpha * parent.Alpha < Invisible)
            return;

        var inherited = node.IsScreenFixed ? screenToDevice : parent.Matrix;
        int order = parent.Order + node.SortingOrder;
        if (node is Widget)
        {
            entries.Add(parent with { Node = node, Matrix = inherited, Order = order, Index = entries.Count });
            return;
        }

        var (matrix, alpha) = Place(node, inherited, parent.Alpha);
        var entry = new Entry(node, matrix, alpha, order, node.SortsByY ? matrix.M32 : parent.Depth, entries.Count);
        entries.Add(entry);
        foreach (var child in node.ChildSpan)
        {
            if (child.IsShown)
                Collect(child, entry);
        }
    }

    /// <param name="clip">Nothing outside it shows.</param>
    /// <param name="unclipped">Everything inside it shows.</param>
    private void PlanTree(
        Node node, Matrix3x2 parentMatrix, float parentAlpha, float brightness, SKRect clip, SKRect unclipped)
    {
        if (!node.IsShown || node.Alpha * parentAlpha < Invisible)
            return;

        var (matrix, alpha) = Place(node, parentMatrix, parentAlpha);
        var widget = node as Widget;
        var size = widget?.Extent ?? default;
        if (size.X > 0 && size.Y > 0 && !clip.IntersectsWith(Painter.Bounds(size + new Vector2(2 * Overhang), matrix)))
            return;

        brightness *= widget?.Brightness ?? 1;
        if (widget != null && alpha >= 1 && !paintsAll)
            painter.Covers.Add(steps.Count, Within(unclipped, widget.OpaqueSize, matrix));
        steps.Add(new Step(StepKind.Draw, node, matrix, alpha, brightness));

        bool clips = widget is { ClipsChildren: true };
        var outerCore = shapedCore;
        if (clips)
        {
            PlanClip(widget!, matrix);
            clip = SKRect.Intersect(clip, Painter.Bounds(size, matrix));
            unclipped = Within(unclipped, widget!.UnclippedSize, matrix);
        }

        node.Arrange();
        foreach (var child in node.ChildSpan)
            PlanTree(child, matrix, alpha, brightness, clip, unclipped);

        shapedCore = outerCore;
        if (clips)
            steps.Add(new Step(StepKind.Unclip, node, matrix));
    }

    // Two shaped clips at once would need shaders of their own, so one that slides across another's edge is square.
    private void PlanClip(Widget widget, in Matrix3x2 matrix)
    {
        var bounds = Painter.Bounds(widget.Extent, matrix);
        bool isSquare = shapedCore?.Contains(bounds) == false;
        steps.Add(new Step(isSquare ? StepKind.SquareClip : StepKind.Clip, widget, matrix));
        if (!isSquare && widget.UnclippedSize != widget.Extent)
            shapedCore = Within(bounds, widget.UnclippedSize, matrix);
    }

    private void Paint(SKSurface? surface, int from, int to, bool startsDrawing = true)
    {
        var sketching = painter.Sketch;
        for (int i = from; i < to; i++)
        {
            if (startsDrawing && StartDrawing != null && surface != null && isWhole
                && (i == SkySteps || i == SkySteps + steps.Count / 2))
            {
                surface.Flush();
                StartDrawing();
            }

            var step = steps[i];
            if (step.Kind == StepKind.Draw && culling is { } part && !sketch.Reaches(step.Node, part))
                continue;

            painter.SetMatrix(step.Matrix);
            switch (step.Kind)
            {
                case StepKind.Draw:
                    painter.Covers.AdvanceTo(i);
                    (painter.Alpha, painter.Brightness) = (step.Alpha, step.Brightness);
                    sketching?.DrawnBy(step.Node);
                    step.Node.Draw(painter);
                    break;
                case StepKind.Clip:
                    painter.Canvas.Save();
                    sketching?.Clip(step.Node, Painter.Centered(((Widget)step.Node).Extent), step.Matrix, 1);
                    ((Widget)step.Node).Clip(painter);
                    break;
                case StepKind.SquareClip:
                    painter.Canvas.Save();
                    sketching?.Clip(step.Node, Painter.Centered(((Widget)step.Node).Extent), step.Matrix, 2);
                    painter.Canvas.ClipRect(Painter.Centered(((Widget)step.Node).Extent));
                    break;
                case StepKind.Unclip:
                    painter.Canvas.Restore();
                    sketching?.Unclip();
                    break;
            }
        }
    }

    private static long Look(PostProcessing effects) => HashCode.Combine(
        effects.Bloom, effects.Saturation, effects.Vignette, effects.VignetteColor);

    /// <summary>The part of an area that an upright box surely fills.</summary>
    private static SKRect Within(SKRect area, Vector2 size, in Matrix3x2 matrix) =>
        size.X > 0 && size.Y > 0 && matrix.M12 == 0 && matrix.M21 == 0
            ? SKRect.Intersect(area, Painter.Bounds(size, matrix))
            : SKRect.Empty;

    private static (Matrix3x2 Matrix, float Alpha) Place(Node node, Matrix3x2 parentMatrix, float parentAlpha)
    {
        var pose = node.DrawnPose;
        var matrix = node.LocalMatrix * parentMatrix;
        return (pose == Pose.Rest ? matrix : pose.Matrix * matrix, parentAlpha * node.Alpha * pose.Alpha);
    }

    /// <summary>A world node with its own matrix and opacity, or a tree of widgets with those of its parent.</summary>
    private readonly record struct Entry(Node Node, Matrix3x2 Matrix, float Alpha, int Order, float Depth, int Index);

    /// <summary>One thing to do in painting the frame.</summary>
    private readonly record struct Step(
        StepKind Kind, Node Node, Matrix3x2 Matrix, float Alpha = 1, float Brightness = 1);

    /// <summary>A step draws its node, or begins or ends the clipping to it.</summary>
    private enum StepKind
    {
        Draw,
        Clip,
        SquareClip,
        Unclip,
    }
}
