namespace Gloamfall.Services;

/// <summary>The answer to the latest question, and the one continuation that waits for it, across scenes.</summary>
public sealed class Confirmation
{
    /// <summary>Set by a yes; the continuation clears it as it acts.</summary>
    public bool alertConfirm;

    /// <summary>The Foundry's question was answered with "all".</summary>
    public bool smeltAll;

    private Routine? _currentCoroutine;
    private ConfirmDialog? asker;
    private long? droppedOnFrame;

    public static Confirmation Inst => Instances.State<Confirmation>();

    /// <summary>Whether any dialog is waiting for its answer.</summary>
    public bool IsAsking => asker is { IsShown: true, IsAsking: true };

    /// <summary>A new question is on the screen: no earlier answer or continuation counts for it.</summary>
    internal void Asked(ConfirmDialog dialog)
    {
        asker = dialog;
        Stop();
        alertConfirm = smeltAll = false;
        droppedOnFrame = null;
    }

    /// <summary>A question could not be shown, so the continuation that its caller starts next must not run.</summary>
    internal void Dropped() => droppedOnFrame = Clock.Frame;

    internal void Hold(IEnumerator continuation, Node owner)
    {
        bool dropped = droppedOnFrame == Clock.Frame;
        droppedOnFrame = null;
        if (dropped)
            return;

        Stop();
        _currentCoroutine = owner.StartRoutine(continuation);
    }

    internal void Stop()
    {
        _currentCoroutine?.Stop();
        _currentCoroutine = null;
    }
}
