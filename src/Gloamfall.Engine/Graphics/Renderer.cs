using SkiaSharp;

namespace Gloamfall.Engine;

/// <summary>Draws the running game on a surface: the world by sorting order, each canvas by the order of its tree.</summary>
public sealed class Renderer(bool waitsForSprites) : IDisposable
{
    private const float Invisible = 0.004f;

    /// <summary>How far a widget's children and glow may reach beyond it without being culled.</summary>
    private const float Overhang = 120;

    private readonly Painter painter = new() { WaitsForSprites = waitsForSprites };
    private readonly PostProcessor postProcessor = new();
    private readonly List<Entry> entries = [];
    private Matrix3x2 screenToDevice;

    /// <summary>The sprites that the last frame had to leave out, in plain view, because they were not lit yet.</summary>
    public IReadOnlyList<Sprite> MissingSprites => painter.MissingSprites;

    /// <summary>Draws a frame, fitted between black bars.</summary>
    public void Draw(SKSurface surface, int width, int height)
    {
        var view = CameraResolution.Fit(width, height);
        var bounds = SKRect.Create(view.TopLeft.X, view.TopLeft.Y, view.Size.X, view.Size.Y);
        bounds.Inflate(0.5f, 0.5f); // No bar where the window misses the shape by a rounding.
        screenToDevice = Matrix3x2.CreateScale(DynamicReferenceResolution.ScaleFor(view))
            * Matrix3x2.CreateTranslation(view.TopLeft);

        painter.MissingSprites.Clear();
        entries.Clear();
        Collect(Runtime.Current.Root, new Entry(null!, Camera.WorldToScreenMatrix * screenToDevice, 1, 0, 0, 0));
        entries.Sort(static (a, b) => (a.Order, a.Depth, a.Index).CompareTo((b.Order, b.Depth, b.Index)));

        var canvas = painter.Canvas = surface.Canvas;
        canvas.ResetMatrix();
        LetterboxCamera.Surround(canvas, bounds);
        canvas.Clear((Camera.Main?.Background ?? Color.Black).ToSkia());

        int next = DrawEntries(0, UiCanvas.DefaultOrder);
        if (Camera.Main?.PostProcessing is { Enabled: true } effects)
            postProcessor.Apply(surface, bounds, effects);
        DrawEntries(next, int.MaxValue);
        canvas.Restore();
    }

    public void Dispose()
    {
        painter.Dispose();
        postProcessor.Dispose();
    }

    private void Collect(Node node, Entry parent)
    {
        if (!node.IsShown || node.Alpha * parent.Alpha < Invisible)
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
        for (int i = 0; i < node.Children.Count; i++)
            Collect(node.Children[i], entry);
    }

    private int DrawEntries(int index, int belowOrder)
    {
        for (; index < entries.Count && entries[index].Order < belowOrder; index++)
        {
            var entry = entries[index];
            if (entry.Node is Widget)
                DrawTree(entry.Node, entry.Matrix, entry.Alpha);
            else
                DrawOne(entry.Node, entry.Matrix, entry.Alpha);
        }

        return index;
    }

    private void DrawTree(Node node, Matrix3x2 parentMatrix, float parentAlpha)
    {
        if (!node.IsShown || node.Alpha * parentAlpha < Invisible)
            return;

        var (matrix, alpha) = Place(node, parentMatrix, parentAlpha);
        var widget = node as Widget;
        var size = widget?.Extent ?? default;
        painter.SetMatrix(matrix);
        if (size.X > 0 && size.Y > 0 && painter.Canvas.QuickReject(Painter.Centered(size + new Vector2(2 * Overhang))))
            return;

        float brightness = painter.Brightness;
        painter.Brightness *= widget?.Brightness ?? 1;
        painter.Alpha = alpha;
        node.Draw(painter);

        bool clips = widget is { ClipsChildren: true };
        if (clips)
        {
            painter.Canvas.Save();
            widget!.Clip(painter.Canvas);
        }

        node.Arrange();
        for (int i = 0; i < node.Children.Count; i++)
            DrawTree(node.Children[i], matrix, alpha);

        if (clips)
            painter.Canvas.Restore();
        painter.Brightness = brightness;
    }

    private void DrawOne(Node node, Matrix3x2 matrix, float alpha)
    {
        painter.SetMatrix(matrix);
        painter.Alpha = alpha;
        node.Draw(painter);
    }

    private static (Matrix3x2 Matrix, float Alpha) Place(Node node, Matrix3x2 parentMatrix, float parentAlpha)
    {
        var pose = node.DrawnPose;
        var matrix = node.LocalMatrix * parentMatrix;
        return (pose == Pose.Rest ? matrix : pose.Matrix * matrix, parentAlpha * node.Alpha * pose.Alpha);
    }

    /// <summary>A world node with its own matrix and opacity, or a tree of widgets with those of its parent.</summary>
    private readonly record struct Entry(Node Node, Matrix3x2 Matrix, float Alpha, int Order, float Depth, int Index);
}
