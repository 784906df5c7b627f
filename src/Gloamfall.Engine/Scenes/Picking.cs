namespace Gloamfall.Engine;

/// <summary>Finds the world nodes under a point.</summary>
public static class Picking
{
    /// <summary>The shown node of these layers whose box holds the point; of several, the nearest.</summary>
    public static Node? At(Vector2 world, params string[] layers) => Runtime.Current.Root.Descendants<Node>()
        .Where(node => node.IsShown && layers.Contains(node.Layer) && Holds(node, world))
        .MinBy(node => Vector2.DistanceSquared(node.WorldPosition, world));

    private static bool Holds(Node node, Vector2 world)
    {
        if (!Matrix3x2.Invert(node.WorldMatrix, out var toLocal))
            return false;

        var offset = Vector2.Abs(Screen.ToUnits(Vector2.Transform(Screen.ToPixels(world), toLocal)));
        return offset.X <= node.PickSize.X / 2 && offset.Y <= node.PickSize.Y / 2;
    }
}
