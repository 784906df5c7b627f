namespace Gloamfall.Engine;

/// <summary>Finds the widget under a point of the picture.</summary>
public static class HitTest
{
    /// <summary>
    /// The frontmost widget that stops the pointer there, or null when it reaches the world. Nothing is hit beside the
    /// picture, in the bars, whatever reaches out there.
    /// </summary>
    public static Widget? At(Vector2 point)
    {
        if (!new Box(Vector2.Zero, Screen.Size).Contains(point))
            return null;

        (Widget? Widget, int Order) best = (null, int.MinValue);
        SearchCanvases(Runtime.Current.Root, 0, point, ref best);
        return best.Widget;
    }

    /// <summary>The button that a click there would press, if it works.</summary>
    public static Button? ButtonAt(Vector2 point) =>
        At(point)?.Closest<Button>() is { AcceptsInput: true } button ? button : null;

    private static void SearchCanvases(Node node, int order, Vector2 point, ref (Widget? Widget, int Order) best)
    {
        order += node.SortingOrder;
        if (node is not Widget)
        {
            foreach (var child in node.ChildSpan)
            {
                if (child.IsShown)
                    SearchCanvases(child, order, point, ref best);
            }
        }
        else if (node.IsScreenFixed && order >= best.Order && Search(node, point) is { } hit)
        {
            best = (hit, order);
        }
    }

    private static Widget? Search(Node node, Vector2 inParent)
    {
        if (!CouldHit(node) || !Matrix3x2.Invert(node.LocalMatrix, out var toLocal))
            return null;

        var point = Vector2.Transform(inParent, toLocal);
        if (node is Widget { ClipsChildren: true } window && !Holds(window, point))
            return null;

        node.Arrange();
        var children = node.ChildSpan;
        for (int i = children.Length - 1; i >= 0; i--)
        {
            if (Search(children[i], point) is { } hit)
                return hit;
        }

        return node is Widget { TakesPointer: true } widget && Holds(widget, point) ? widget : null;
    }

    // Placing a label means laying its text out, so leaves that take no press are passed over first.
    private static bool CouldHit(Node node) => node.IsShown && node is not Widget { BlocksRaycasts: false }
        && (node is Widget { TakesPointer: true } || !node.ChildSpan.IsEmpty);

    private static bool Holds(Widget widget, Vector2 point) =>
        Vector2.LessThanOrEqualAll(Vector2.Abs(point), widget.Extent / 2);
}
