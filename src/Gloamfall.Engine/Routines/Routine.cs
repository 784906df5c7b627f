using System.Collections;

namespace Gloamfall.Engine;

/// <summary>
/// A running step sequence. A step yields null (the next frame), a <see cref="Wait"/>, another sequence (run in
/// place), or a routine, tween or task to wait for.
/// </summary>
public sealed class Routine
{
    private const double Tolerance = 1e-5;

    private readonly Stack<IEnumerator> steps = new();
    private Func<bool>? condition;
    private double resumeAt;
    private long pausedOnFrame;

    internal Routine(IEnumerator first) => steps.Push(first);

    public bool IsRunning { get; private set; } = true;

    /// <summary>Whether it goes on in the next frame, whatever the time.</summary>
    internal bool StepsEachFrame => IsRunning && condition == null && resumeAt <= Clock.Time;

    /// <summary>The time at which it goes on, if it waits for nothing else.</summary>
    internal double ResumesAt => IsRunning && condition == null ? resumeAt : double.PositiveInfinity;

    public void Stop() => IsRunning = false;

    /// <summary>The sequences that are under way, outermost first: where a stalled game is waiting.</summary>
    public override string ToString() => string.Join(" > ", steps.Reverse());

    internal void Resume(long frame, double time)
    {
        if (IsRunning && frame != pausedOnFrame && time + Tolerance >= resumeAt)
            Run();
    }

    internal void Run()
    {
        try
        {
            if (condition?.Invoke() != false)
                RunToNextPause();
        }
        catch (Exception error)
        {
            Log.Error($"The routine {this} failed.", error);
            Stop();
        }
    }

    private void RunToNextPause()
    {
        while (IsRunning)
        {
            var current = steps.Peek();
            if (!current.MoveNext())
            {
                steps.Pop();
                IsRunning &= steps.Count > 0;
            }
            else if (current.Current is IEnumerator nested)
            {
                steps.Push(nested);
            }
            else
            {
                Pause(current.Current);
                return;
            }
        }
    }

    private void Pause(object? on)
    {
        pausedOnFrame = Clock.Frame;
        resumeAt = Clock.Time + ((on as Wait)?.Duration ?? 0);
        condition = on switch
        {
            null => null,
            Wait wait => wait.Condition,
            _ => EndOf(on),
        };
    }

    private static Func<bool> EndOf(object work) => work switch
    {
        Routine routine => () => !routine.IsRunning,
        Tween tween => () => !tween.IsActive,
        Task task => () => task.IsCompleted,
        _ => throw new InvalidOperationException($"A routine cannot wait for a {work.GetType().Name}."),
    };
}

/// <summary>Resumes the routines of a game, in the order in which they began.</summary>
internal sealed class RoutineRunner
{
    private readonly List<Routine> routines = [];

    public IEnumerable<Routine> Running => routines.Where(routine => routine.IsRunning);

    public bool StepsEachFrame => routines.Exists(static routine => routine.StepsEachFrame);

    public double NextResume
    {
        get
        {
            double next = double.PositiveInfinity;
            foreach (var routine in routines)
                next = Math.Min(next, routine.ResumesAt);
            return next;
        }
    }

    public void Start(Routine routine)
    {
        routines.Add(routine);
        routine.Run();
    }

    public void Update()
    {
        for (int i = 0; i < routines.Count; i++)
            routines[i].Resume(Clock.Frame, Clock.Time);
        routines.RemoveAll(static routine => !routine.IsRunning);
    }
}
