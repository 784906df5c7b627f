namespace Gloamfall.Engine;

/// <summary>The scene's view of the world, with its global light and post-processing.</summary>
public class Camera : Node
{
    public static Camera? Main => Instances.Find<Camera>();

    /// <summary>Half the height in view, in world units.</summary>
    public float Size { get; set; } = Screen.RestingCameraSize;

    public Color Background { get; set; } = Color.Black;

    /// <summary>
    /// What the bars beside the picture continue, back to front, when the window is of another shape: the layers of the
    /// scene's sky that are the same all the way across.
    /// </summary>
    public IReadOnlyList<Node> Backdrop { get; set; } = [];

    public GlobalLight Light { get; } = new();

    public PostProcessing PostProcessing { get; } = new();

    internal static Matrix3x2 WorldToScreenMatrix => Main is { } camera
        ? Matrix3x2.CreateTranslation(-Screen.ToPixels(camera.Position))
            * Matrix3x2.CreateScale(Screen.RestingCameraSize / camera.Size)
            * Matrix3x2.CreateTranslation(Screen.Size / 2)
        : Matrix3x2.CreateTranslation(Screen.Size / 2);

    internal static Matrix3x2 ScreenToWorldMatrix =>
        Matrix3x2.Invert(WorldToScreenMatrix, out var inverse) ? inverse : Matrix3x2.Identity;

    public static Vector2 ScreenToWorld(Vector2 pixels) =>
        Screen.ToUnits(Vector2.Transform(pixels, ScreenToWorldMatrix));

    public static Vector2 WorldToScreen(Vector2 world) =>
        Vector2.Transform(Screen.ToPixels(world), WorldToScreenMatrix);

    /// <summary>(0, 0) is the bottom left of the view and (1, 1) its top right.</summary>
    public static Vector2 WorldToViewport(Vector2 world)
    {
        var share = WorldToScreen(world) / Screen.Size;
        return share with { Y = 1 - share.Y };
    }

    protected override void OnRegister() => Instances.Register(this);
}

/// <summary>The light on every sprite that is <see cref="SpriteNode.Lit"/>.</summary>
public sealed class GlobalLight
{
    private const float Resting = 0.5f;

    /// <summary>At the resting 0.5 sprites show as they were drawn.</summary>
    public float Intensity { get; set; } = Resting;

    internal float Gain => Intensity < Resting ? 0.4f + 1.2f * Intensity : 1 + 0.3f * (Intensity - Resting);
}

/// <summary>Effects on the world, that is on all that lies behind <see cref="UiCanvas.DefaultOrder"/>.</summary>
public sealed class PostProcessing
{
    public bool Enabled { get; set; } = true;

    /// <summary>0 for none; 50 is a blinding flash.</summary>
    public float Bloom { get; set; }

    /// <summary>-100 is grey, 0 unchanged.</summary>
    public float Saturation { get; set; }

    /// <summary>0 for none, up to 1.</summary>
    public float Vignette { get; set; }

    public Color VignetteColor { get; set; } = Color.Black;
}
