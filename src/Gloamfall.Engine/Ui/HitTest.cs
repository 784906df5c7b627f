namespace Gloamfall.Engine;

/// <summary>Finds the widget under a point of the picture.</summary>
public static class HitTest
{
    /// <summary>The frontmost widget that stops the pointer there, or null when it reaches the world.</summary>
    public static Widget? At(Vector2 point)
    {
        (Widget? Widget, int Order) best = (null, int.MinValue);
        SearchCanvases(Runtime.Current.Root, 0, point, ref best);
        return best.Widget;
    }

    /// <summary>The button that a click there would press, if it works.</summary>
    public static Button? ButtonAt(Vector2 point) =>
        At(point)?.Closest<Button>() is { AcceptsInput: true } button ? button : null;

    private static void SearchCanvases(Node node, int order, Vector2 point, ref (Widget? Widget, int Order) best)
    {
        if (!node.IsShown)
            return;

        order += node.SortingOrder;
        if (node is not Widget)
        {
            for (int i = 0; i < node.Children.Count; i++)
                SearchCanvases(node.Children[i], order, point, ref best);
        }
        else if (node.IsScreenFixed && order >= best.Order && Search(node, point) is { } hit)
        {
            best = (hit, order);
        }
    }

    private static Widget? Search(Node node, Vector2 inParent)
    {
        if (!node.IsShown || node is Widget { BlocksRaycasts: false } || !Matrix3x2.Invert(node.LocalMatrix, out var toLocal))
            return null;

        var point = Vector2.Transform(inParent, toLocal);
        if (node is Widget { ClipsChildren: true } window && !Holds(window, point))
            return null;

        node.Arrange();
        for (int i = node.Children.Count - 1; i >= 0; i--)
        {
            if (Search(node.Children[i], point) is { } hit)
                return hit;
        }

        return node is Widget { TakesPointer: true } widget && Holds(widget, point) ? widget : null;
    }

    private static bool Holds(Widget widget, Vector2 point) =>
        Vector2.LessThanOrEqualAll(Vector2.Abs(point), widget.Extent / 2);
}
