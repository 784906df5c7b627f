namespace Gloamfall.Engine;

/// <summary>The root of a tree of widgets: it covers the picture and stays put when the camera moves.</summary>
public class UiCanvas : Widget
{
    /// <summary>World nodes of a higher sorting order show above the user interface.</summary>
    public const int DefaultOrder = 1000;

    public UiCanvas()
    {
        Size = Screen.Size;
        SortingOrder = DefaultOrder;
    }

    internal override bool IsScreenFixed => Parent is not Widget;

    private protected override Vector2 Origin => IsScreenFixed ? Screen.Size / 2 + Position : Position;
}
