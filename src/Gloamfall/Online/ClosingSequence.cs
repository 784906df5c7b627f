namespace Gloamfall.Online;

/// <summary>What happens between the request to close the game and its end: debts are settled, then saved.</summary>
public static class ClosingSequence
{
    private static readonly TimeSpan UploadLimit = TimeSpan.FromSeconds(3);

    private static List<(Node Owner, Action Settle)> Debts => Instances.State<State>().Debts;

    /// <summary>
    /// Has <paramref name="settle"/> called if the game closes while <paramref name="owner"/> exists. It must write
    /// whatever is still owed into the save at once, for no frame follows, and do nothing if all is paid. The latest
    /// entry is called first, so what a scene settles can still add to what the whole game owes.
    /// </summary>
    public static void SettleOnClose(Node owner, Action settle)
    {
        Debts.RemoveAll(debt => debt.Owner.IsDestroyed);
        Debts.Add((owner, settle));
    }

    /// <summary>Called by the host after the last frame. It returns within the upload's time limit.</summary>
    public static void Run()
    {
        if (BackendSaveDataHandler.IsSaveInstalled)
            SettleDebts();

        using var limit = new CancellationTokenSource(UploadLimit);
        BackendSaveDataHandler.UploadNow(limit.Token);
    }

    private static void SettleDebts()
    {
        Log.Guard(Utils.FinishCounts);
        foreach (var (owner, settle) in Enumerable.Reverse(Debts).ToList())
        {
            if (!owner.IsDestroyed)
                Log.Guard(settle + Utils.FinishCounts);
        }

        Debts.Clear();
    }

    /// <summary>What is to be settled, oldest first.</summary>
    private sealed class State
    {
        public readonly List<(Node Owner, Action Settle)> Debts = [];
    }
}
