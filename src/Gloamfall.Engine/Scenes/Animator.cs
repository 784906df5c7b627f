namespace Gloamfall.Engine;

/// <summary>How far a node is drawn from its rest: an offset in world units, a scale, degrees and an opacity.</summary>
public readonly record struct Pose(Vector2 Offset, Vector2 Scale, float Rotation, float Alpha)
{
    public static readonly Pose Rest = new(Vector2.Zero, Vector2.One, 0, 1);

    internal Matrix3x2 Matrix => Matrix3x2.CreateScale(Scale)
        * Matrix3x2.CreateRotation(-float.DegreesToRadians(Rotation))
        * Matrix3x2.CreateTranslation(Screen.ToPixels(Offset));
}

/// <summary>A movement: the pose at each share, 0 to 1, of its duration.</summary>
public sealed record AnimationClip(float Duration, Func<float, Pose> PoseAt);

/// <summary>An idle loop and the clips that triggers start.</summary>
public sealed record AnimationSet(AnimationClip? Idle, IReadOnlyDictionary<string, AnimationClip>? Triggers = null);

/// <summary>Draws its children in the pose of its current clip.</summary>
public class Animator : Node
{
    private readonly float phase = Rng.Looks.Value;
    private AnimationClip? playing;
    private double startedAt;

    public AnimationSet? Animations { get; set; }

    /// <summary>Whether a triggered clip is running.</summary>
    public bool IsPlaying => playing != null && Clock.Time < startedAt + playing.Duration;

    internal override Pose DrawnPose =>
        IsPlaying ? playing!.PoseAt((float)(Clock.Time - startedAt) / playing.Duration)
        : Animations?.Idle is { } idle ? idle.PoseAt((float)((Clock.Time / idle.Duration + phase) % 1))
        : Pose.Rest;

    /// <summary>Plays the trigger's clip once, if there is one, and then idles again.</summary>
    public void Trigger(string trigger)
    {
        playing = Animations?.Triggers?.GetValueOrDefault(trigger);
        startedAt = Clock.Time;
        if (playing != null)
            Runtime.Current.KeepLively(playing.Duration);
    }

    protected override void OnHidden() => playing = null;
}
