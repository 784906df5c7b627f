namespace Gloamfall.Engine;

/// <summary>What a routine yields to pause. It resumes on a later frame, never on the same one.</summary>
public sealed class Wait
{
    private Wait(float duration, Func<bool>? condition)
    {
        Duration = duration;
        Condition = condition;
    }

    public float Duration { get; }

    internal Func<bool>? Condition { get; }

    /// <summary>A pause of game time. Any number of routines may share one.</summary>
    public static Wait Seconds(float seconds) => new(seconds, null);

    public static Wait Until(Func<bool> condition) => new(0, condition);

    /// <summary>Starts an operation at once and waits until it calls its completion.</summary>
    public static Wait For(Action<Action> operation)
    {
        bool done = false;
        operation(() => done = true);
        return Until(() => done);
    }
}
