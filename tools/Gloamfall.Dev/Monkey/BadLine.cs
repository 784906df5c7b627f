using Gloamfall.Dev.Play;

namespace Gloamfall.Dev.Monkey;

/// <summary>A line to the backend that fails at times and answers late, so that presses land during calls.</summary>
internal sealed class BadLine(HeadlessMachine machine, RandomSource dice)
{
    private const int LongestDelay = 90;
    private const float FailureRate = 0.05f;

    private readonly List<(long Frame, Action Deliver)> late = [];

    public void Break() => machine.Carrier = (_, send) =>
    {
        var answer = dice.Value < FailureRate ? HeadlessMachine.Failure() : send();
        Task.WaitAny(answer);
        var delayed = new TaskCompletionSource<object>();
        late.Add((Clock.Frame + dice.Range(0, LongestDelay), () => delayed.SetFromTask(answer)));
        return delayed.Task;
    };

    /// <summary>Delivers all that is under way. Further calls are answered at once.</summary>
    public void Mend()
    {
        machine.Carrier = null;
        DeliverUpTo(long.MaxValue);
    }

    public void DeliverUpTo(long frame)
    {
        foreach (var (due, deliver) in late)
        {
            if (due <= frame)
                deliver();
        }

        late.RemoveAll(answer => answer.Frame <= frame);
    }
}
