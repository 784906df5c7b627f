namespace Gloamfall.Engine;

/// <summary>How a looped tween begins its next loop.</summary>
public enum LoopKind
{
    Restart,
    Yoyo,

    /// <summary>Each loop goes on from where the last one ended.</summary>
    Incremental,
}

/// <summary>A change over time. It runs from the moment it is made, also while its target is hidden.</summary>
public abstract class Tween
{
    public const int Forever = -1;

    private const double Tolerance = 1e-5;

    private Action? onStart;
    private Action? onComplete;
    private double elapsed;
    private int loops = 1;
    private bool started;

    private protected Tween(object? target, float duration)
    {
        Target = target;
        Duration = duration;
        Runtime.Current.Tweens.Add(this);
    }

    /// <summary>False once completed or killed.</summary>
    public bool IsActive { get; private set; } = true;

    /// <summary>The length of one loop, without the delay.</summary>
    public float Duration { get; private protected set; }

    internal object? Target { get; private set; }

    internal float Delay { get; private set; }

    /// <summary>Whether a sequence drives this tween in place of the frame loop.</summary>
    internal bool IsNested { get; set; }

    internal float Length => Duration * Math.Max(loops, 1);

    internal bool IsEndless => loops == Forever;

    private protected Ease Curve { get; private set; } = Ease.OutQuad;

    private protected LoopKind LoopKind { get; private set; }

    /// <summary>Tweens a number between two given values.</summary>
    public static Tween Value(float from, float to, float duration, Action<float> set) =>
        To(() => from, set, to, duration);

    /// <summary>Tweens a number from whatever it is when the tween starts.</summary>
    public static Tween To(Func<float> get, Action<float> set, float to, float duration) =>
        new ValueTween<float>(null, get, set, to, duration, float.Lerp);

    /// <summary>Calls an action after a time, unless killed before.</summary>
    public static Tween After(float seconds, Action action) => Sequence().AppendInterval(seconds).OnComplete(action);

    public static Sequence Sequence() => new();

    public static void KillAll() => Runtime.Current.Tweens.Kill(null);

    /// <summary>Kills the tweens of a target, but none that is part of a sequence.</summary>
    public static void KillAllOf(object target) => Runtime.Current.Tweens.Kill(target);

    public Tween Eased(Ease ease)
    {
        Curve = ease;
        return this;
    }

    public Tween Delayed(float seconds)
    {
        Delay = seconds;
        return this;
    }

    /// <summary>Plays <paramref name="count"/> times; there and back is two.</summary>
    public Tween Looped(int count, LoopKind kind = LoopKind.Restart)
    {
        loops = count;
        LoopKind = kind;
        return this;
    }

    /// <summary>Names the target by which this tween can be killed, and with which it ends.</summary>
    public Tween For(object target)
    {
        Target = target;
        return this;
    }

    public Tween OnStart(Action? action)
    {
        onStart += action;
        return this;
    }

    public Tween OnComplete(Action? action)
    {
        onComplete += action;
        return this;
    }

    /// <summary>Stops where it is; it never completes.</summary>
    public void Kill() => IsActive = false;

    /// <summary>Jumps to the end and calls the completion, unless it is over already or endless.</summary>
    public void Complete()
    {
        if (loops != Forever)
            Seek(Length);
    }

    internal void Advance(float seconds)
    {
        if (Target is IDestroyable { IsDestroyed: true })
            Kill();

        elapsed += seconds;
        if (elapsed + Tolerance >= Delay)
            Seek(Math.Max(0, elapsed - Delay));
    }

    /// <summary>Plays up to a time counted from the end of the delay.</summary>
    internal void Seek(double time)
    {
        if (IsActive && !started)
        {
            started = true;
            Log.Guard(onStart);
            Begin();
        }

        if (!IsActive)
            return;

        Show(time);
        if (IsActive && IsOver(time))
        {
            IsActive = false;
            Log.Guard(onComplete);
        }
    }

    /// <summary>Shows the state at a time, without this tween's callbacks.</summary>
    internal void Show(double time)
    {
        if (!started)
            return;

        bool over = IsOver(time) || Duration <= 0;
        int loop = over ? Math.Max(loops - 1, 0) : (int)(time / Duration);
        float within = over ? Duration : (float)(time - (double)loop * Duration);
        Apply(IsBackwards(loop) ? Duration - within : within, loop);
    }

    /// <summary>Makes a finished tween ready to be played again by its looping sequence.</summary>
    internal virtual void Revive() => IsActive = true;

    private protected bool IsBackwards(int loop) => LoopKind == LoopKind.Yoyo && loop % 2 == 1;

    /// <summary>Reads the start value.</summary>
    private protected virtual void Begin() { }

    private protected abstract void Apply(float time, int loop);

    private bool IsOver(double time) => loops != Forever && time + Tolerance >= Length;
}

/// <summary>Moves one value from where it is at the start to an end value.</summary>
internal sealed class ValueTween<T>(
    object? target, Func<T> get, Action<T> set, T to, float duration, Func<T, T, float, T> blend)
    : Tween(target, duration)
{
    private T from = default!;

    private protected override void Begin() => from = get();

    private protected override void Apply(float time, int loop)
    {
        float share = Duration > 0 ? Curve.At(time / Duration) : 1;
        set(blend(from, to, LoopKind == LoopKind.Incremental ? share + loop : share));
    }
}

/// <summary>Advances the tweens of a game, in the order in which they were made.</summary>
internal sealed class TweenRunner
{
    private readonly List<Tween> tweens = [];

    /// <summary>Whether a tween runs that will come to an end.</summary>
    public bool HasEnding => tweens.Exists(static tween => tween is { IsActive: true, IsNested: false, IsEndless: false });

    public void Add(Tween tween) => tweens.Add(tween);

    /// <summary>Kills the tweens of a target, or all of them.</summary>
    public void Kill(object? target)
    {
        foreach (var tween in tweens)
        {
            if (!tween.IsNested && (target == null || tween.Target == target))
                tween.Kill();
        }
    }

    public void Update(float seconds)
    {
        // Tweens made by a callback wait for the next frame.
        for (int i = 0, count = tweens.Count; i < count; i++)
        {
            var tween = tweens[i];
            try
            {
                if (tween.IsActive && !tween.IsNested)
                    tween.Advance(seconds);
            }
            catch (Exception error)
            {
                Log.Error("A tween failed.", error);
                tween.Kill();
            }
        }

        tweens.RemoveAll(static tween => !tween.IsActive || tween.IsNested);
    }
}
