namespace Gloamfall.Services;

// The camera and the light in battle, and the moon's path.
public static partial class Utils
{
    public const float OriginalIntensity = 0.5f;
    public const float BrightIntensity = 2;

    private const float ShakeSeconds = 0.5f;
    private const float ShakeStrength = 0.1f;
    private const float PanSeconds = 0.5f;

    /// <summary>How far the camera follows a hero to either side, in world units.</summary>
    public const float PanReach = 0.8f;

    /// <summary>The share of the picture's width, on either side, in which a hero draws the camera after it.</summary>
    public const float PanMargin = 0.2f;

    public static Camera MainCamera => Instances.Get<Camera>();

    public static void SetPostProcessingEnabled(bool enabled) => Camera.Main?.PostProcessing.Enabled = enabled;

    /// <summary>Shakes the picture unless the player has switched that off, never for long and never far.</summary>
    public static void ShakeCamera(float duration, float strength, int vibrato, float randomness, bool fadeOut)
    {
        if (!Save.settings.screenVibration)
            return;

        var camera = MainCamera;
        camera.Shake(Math.Min(duration, ShakeSeconds), Math.Min(strength, ShakeStrength), vibrato, randomness, fadeOut)
            .OnComplete(() => camera.TweenPosition(Vector2.Zero, 0.05f));
    }

    /// <summary>The pulse of an attack: a quick zoom into brighter light, and a slow way back.</summary>
    public static void MainCameraFocusUpAndDown()
    {
        var camera = MainCamera;
        Zoom(ConstData.FocusSize, BrightIntensity, 0.1f)
            .OnComplete(() => Zoom(ConstData.OriginalSize, OriginalIntensity, 0.7f).Delayed(0.1f));

        Tween Zoom(float size, float intensity, float seconds) =>
            Tween.To(() => camera.Size, value => camera.Size = value, size, seconds)
                .For(camera)
                .Eased(Ease.OutExpo)
                .OnStart(() => TweenLight(camera, intensity, seconds).Eased(Ease.OutExpo));
    }

    /// <summary>The swell of light over a new floor.</summary>
    public static void GlobalTileLightTween()
    {
        var camera = MainCamera;
        camera.Light.Intensity = OriginalIntensity;
        TweenLight(camera, BrightIntensity, 1.5f).OnComplete(() => TweenLight(camera, OriginalIntensity, 1.5f));
    }

    /// <summary>Pans towards a unit near either edge, and back once it is not.</summary>
    public static void UpdateCameraPosition(Node unit)
    {
        var camera = MainCamera;
        float? to = Camera.WorldToViewport(unit.WorldPosition).X switch
        {
            < PanMargin => camera.X >= -PanReach ? -PanReach : null,
            > 1 - PanMargin => camera.X <= PanReach ? PanReach : null,
            _ => camera.X != 0 ? 0 : null,
        };
        if (to is { } x)
            camera.TweenX(x, PanSeconds);
    }

    public static void ResetCameraPosition() => MainCamera.TweenX(0, PanSeconds);

    /// <summary>At least two points, evenly along the arc over the board.</summary>
    public static List<Vector2> CreateMoonBezierPathPoints(int numPoints) =>
    [
        .. Enumerable.Range(0, numPoints).Select(i =>
            CalculateQuadraticBezierPoint(i / (numPoints - 1f), new(-1.9f, 3.5f), new(0, 3.7f), new(1.9f, 3.5f))),
    ];

    public static Vector2 CalculateQuadraticBezierPoint(float t, Vector2 p0, Vector2 p1, Vector2 p2) =>
        (1 - t) * (1 - t) * p0 + 2 * (1 - t) * t * p1 + t * t * p2;

    private static Tween TweenLight(Camera camera, float intensity, float seconds) =>
        Tween.To(() => camera.Light.Intensity, value => camera.Light.Intensity = value, intensity, seconds).For(camera);
}
