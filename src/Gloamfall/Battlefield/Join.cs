namespace Gloamfall.Battlefield;

/// <summary>Joins operations that run side by side.</summary>
public static class Join
{
    /// <summary>
    /// Starts one operation for each item, in order, and calls back once after the last has finished; at once when
    /// there is no item. The items are copied first, so the operations may change the list that they came from.
    /// </summary>
    public static void All<T>(IEnumerable<T> items, Action<T, Action> start, Action? onComplete)
    {
        var running = new Countdown(onComplete);
        foreach (var item in items.ToList())
            start(item, running.Add());
        running.Close();
    }
}

/// <summary>Calls back once, when it has been closed and every operation added to it has finished.</summary>
public sealed class Countdown(Action? onComplete)
{
    // One more than the operations under way, until it is closed.
    private int _open = 1;

    /// <summary>Counts one more operation and returns its completion.</summary>
    public Action Add()
    {
        _open++;
        return Finish;
    }

    /// <summary>Says that no more operations will be added.</summary>
    public void Close() => Finish();

    private void Finish()
    {
        if (--_open == 0)
            onComplete?.Invoke();
    }
}
