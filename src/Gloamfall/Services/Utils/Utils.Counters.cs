using System.Globalization;

namespace Gloamfall.Services;

// Coins and gems reach the save when their counters have finished counting.
public static partial class Utils
{
    private const float CountSeconds = 0.2f;

    /// <summary>The money that is counted up and down on the screen.</summary>
    private enum Currency
    {
        Coin,
        Gem,
    }

    /// <summary>The coins left once the payments still counting down are made. Test prices against this.</summary>
    public static int SpendableCoins => Spendable(Currency.Coin);

    /// <summary>The gems left once the payments still counting down are made. Test prices against this.</summary>
    public static int SpendableGems => Spendable(Currency.Gem);

    /// <summary>Whether coins or gems are still on their way into or out of the save.</summary>
    public static bool IsCounting => RunningCounts.Count > 0;

    private static List<Counting> RunningCounts => Instances.State<Counters>().Running;

    /// <summary>Counts the labels up or down by <paramref name="value"/>, then adds it to the save's coins.</summary>
    public static void UpdateCollectedCoins(
        int value, IEnumerable<Label> labels, int displayCoinCount, Action? onComplete = null) =>
        StartCount(Currency.Coin, value, [.. labels], displayCoinCount, onComplete);

    /// <summary>Counts the labels up or down by <paramref name="value"/>, then adds it to the save's gems.</summary>
    public static void UpdateCollectedGems(
        int value, IEnumerable<Label> labels, int displayGemCount, Action? onComplete = null) =>
        StartCount(Currency.Gem, value, [.. labels], displayGemCount, onComplete);

    /// <summary>Ends every count at once, with its value and completion: before a scene or the game ends.</summary>
    public static void FinishCounts()
    {
        while (RunningCounts is [var count, ..])
            count.Finish();
    }

    private static ref int Balance(Currency currency) =>
        ref currency == Currency.Coin ? ref Save.gameSaveData.coin : ref Save.gameSaveData.gem;

    private static int Spendable(Currency currency) =>
        Balance(currency)
        + RunningCounts.Where(count => count.Currency == currency).Sum(count => Math.Min(0, count.Value));

    private static void StartCount(Currency currency, int value, Label[] labels, int from, Action? onComplete) =>
        RunningCounts.Add(new Counting(currency, value, labels, from, onComplete));

    /// <summary>The counts that are under way.</summary>
    private sealed class Counters
    {
        public List<Counting> Running { get; } = [];
    }

    /// <summary>One amount on its way into the save, or out of it.</summary>
    private sealed class Counting
    {
        private readonly Label[] labels;
        private readonly Action? onComplete;
        private readonly Tween tween;

        public Counting(Currency currency, int value, Label[] labels, int from, Action? onComplete)
        {
            (Currency, Value, this.labels, this.onComplete) = (currency, value, labels, onComplete);
            tween = Tween.Value(0, value, CountSeconds, counted => Show(from + (int)counted)).OnComplete(Finish);
        }

        public Currency Currency { get; }

        public int Value { get; }

        public void Finish()
        {
            tween.Kill();
            RunningCounts.Remove(this);

            // Other counts may have ended meanwhile, so only the save knows the true amount.
            Show(Balance(Currency) += Value);
            onComplete?.Invoke();
        }

        private void Show(int amount) =>
            Array.ForEach(labels, label => label.Text = amount.ToString(CultureInfo.InvariantCulture));
    }
}
