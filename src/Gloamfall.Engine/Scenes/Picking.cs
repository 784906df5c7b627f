/*
 * Walks the tree of nodes from the root and keeps the best hit so far in a ref tuple that the
 * whole recursion shares.
 */
namespace Gloamfall.Engine;

/// <summary>Finds the world nodes under a point.</summary>
public static class Picking
{
    /// <summary>The shown node of these layers whose box holds the point; of several, the nearest.</summary>
    public static Node? At(Vector2 world, params ReadOnlySpan<string> layers)
    {
        (Node? Node, float Distance) nearest = (null, float.MaxValue);
        Search(Runtime.Current.Root, world, layers, ref nearest);
        return nearest.Node;
    }

    private static void Search(
        Node node, Vector2 world, ReadOnlySpan<string> layers, ref (Node? Node, float Distance) nearest)
    {
        if (node.Layer != null && layers.Contains(node.Layer) && Holds(node, world))
        {
            float distance = Vector2.DistanceSquared(node.WorldPosition, world);
            // Nearness is measured to the node's position, not to its box. On a tie the node met
            // first stays, parents before children.
            if (distance < nearest.Distance)
                nearest = (node, distance);
        }

        foreach (var child in node.ChildSpan)
        {
            // A hidden node takes its whole subtree out of the search.
            if (child.IsShown)
                Search(child, world, layers, ref nearest);
        }
    }

    private static bool Holds(Node node, Vector2 world)
    {
        // A matrix without an inverse, such as one scaled to zero, holds no point.
        if (!Matrix3x2.Invert(node.WorldMatrix, out var toLocal))
            return false;

        var offset = Vector2.Abs(Screen.ToUnits(Vector2.Transform(Screen.ToPixels(world), toLocal)));
        return offset.X <= node.PickSize.X / 2 && offset.Y <= node.PickSize.Y / 2;
    }
}
