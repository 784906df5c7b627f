namespace Gloamfall.Services;

// The shapes of screens. The list is for fixed screens: CameraResolution fits a window whatever its shape.
public static partial class Utils
{
    private static readonly HashSet<(int Width, int Height)> FittedShapes =
    [
        (9, 16), (375, 667), (3, 4), (3, 5), (160, 443), (41, 59), (139, 199), (512, 683), (40, 71), (40, 67),
        (5, 8), (10, 16), (219, 350), (2176, 1812), (2176, 1813), (904, 2316), (1287, 2059), (1536, 2048),
        (231, 370), (2, 3),
    ];

    /// <summary>The picture's width and height in lowest terms.</summary>
    public static void GetScreenAspectRatio(out int simplifiedWidth, out int simplifiedHeight)
    {
        var (width, height) = ((int)Screen.Width, (int)Screen.Height);
        simplifiedWidth = width / Gcd(width, height);
        simplifiedHeight = height / Gcd(width, height);
    }

    public static int Gcd(int a, int b) => b == 0 ? a : Gcd(b, a % b);

    /// <summary>Whether a screen of this shape, in lowest terms, shows the picture between bars.</summary>
    public static bool IsMatchingDimension(int width, int height) =>
        (width == 9 && height > 22) || FittedShapes.Contains((width, height));
}
