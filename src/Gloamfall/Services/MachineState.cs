namespace Gloamfall.Services;

/// <summary>
/// A state of the intro, the lobby, the battle or its touch input. A transition runs the old state's
/// <see cref="OnStateExit"/> and <see cref="End"/>, then the new one's <see cref="OnStateEnter"/> and
/// <see cref="Start"/>. Leaving a state does not stop a start sequence that is still waiting.
/// </summary>
public abstract class MachineState
{
    /// <summary>Leaves one state and enters the next, which <paramref name="makeCurrent"/> installs between.</summary>
    public static IEnumerator Transition(MachineState? from, MachineState to, Action makeCurrent)
    {
        if (from != null)
        {
            from.OnStateExit();
            yield return from.End();
        }

        makeCurrent();
        to.OnStateEnter();
        yield return to.Start();
    }

    public virtual IEnumerator Start()
    {
        yield break;
    }

    public virtual IEnumerator End()
    {
        yield break;
    }

    /// <summary>Called each frame while it is the current state.</summary>
    public virtual void Update() { }

    public virtual void OnStateEnter() { }

    public virtual void OnStateExit() { }
}
