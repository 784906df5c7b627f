/*
 * Checks tweens by running the host for set times and reading the node's position and the number
 * of completions. The constructor shows the node first, so a tween always has a target in a
 * running scene. Time adds up over the Run calls of a test, and the expected values follow from
 * that sum.
 */
namespace Gloamfall.Engine.Tests;

public sealed class TweenTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly Node node;
    private int completions;

    public TweenTests() => node = host.Show(new Node());

    public void Dispose() => host.Dispose();

    [Fact]
    public void ATweenReadsItsStartWhenItStartsAndGoesOnWhileHidden()
    {
        node.TweenX(20, 1).Delayed(0.5f).OnComplete(() => completions++);
        host.Run(0.25f);
        node.X = 10;
        node.Active = false;
        host.Run(0.75f);
        // After one second, less the delay of 0.5, the tween is half way. The default easing has
        // then covered three quarters of the path from 10 to 20; a start read at creation would
        // give 15.
        Assert.Equal(17.5f, node.X, 0.01f);
        host.Run(2);
        Assert.Equal((20, 1), (node.X, completions));
    }

    [Fact]
    public void AKilledTweenNeverCompletesAndACompletedOneDoesSoOnce()
    {
        // The tweens that must not complete add 100, so a stray completion cannot pass for the
        // single expected one.
        node.TweenX(1, 1).OnComplete(() => completions += 100).Kill();
        node.TweenX(1, 1).OnComplete(() => completions += 100);
        node.KillTweens();
        Tween.After(1, () => completions += 100);
        Tween.KillAll();

        var hurried = node.TweenY(5, 1).OnComplete(() => completions++);
        hurried.Complete();
        hurried.Complete();
        host.Run(2);
        Assert.Equal((new Vector2(0, 5), 1), (node.Position, completions));
    }

    [Theory]
    [InlineData(LoopKind.Restart, 2.5f, 10)]
    [InlineData(LoopKind.Yoyo, 7.5f, 0)]
    [InlineData(LoopKind.Incremental, 12.5f, 20)]
    public void LoopsRepeatByTheirKind(LoopKind kind, float inSecondLoop, float atEnd)
    {
        node.TweenX(10, 1).Eased(Ease.Linear).Looped(2, kind);
        // This is a quarter into the second loop: Restart runs 0 to 10 again, Yoyo goes back from
        // 10 to 0, and Incremental goes on from 10 to 20.
        host.Run(1.25f);
        Assert.Equal(inSecondLoop, node.X, 0.01f);
        host.Run(1);
        Assert.Equal(atEnd, node.X, 0.01f);
    }

    [Fact]
    public void ASequenceChainsJoinsAndCallsInOrder()
    {
        float xAtCall = 0;
        Tween.Sequence()
            .Append(node.TweenX(10, 1).Delayed(0.5f))
            .Join(node.TweenY(10, 1).Eased(Ease.Linear).Delayed(0.5f))
            .AppendCallback(() => xAtCall = node.X)
            .Append(node.TweenX(0, 1).Eased(Ease.Linear))
            .OnComplete(() => completions++);
        // Join counts its delay from the moment X begins to move, at 0.5, so Y runs from 1 to 2
        // seconds. The callback comes at 2, and the way back lasts until 3.
        host.Run(1.5f);
        Assert.Equal(5, node.Y, 0.01f);
        host.Run(1);
        Assert.Equal(5, node.X, 0.01f);
        host.Run(0.5f);
        Assert.Equal((10, 0, 1), (xAtCall, node.X, completions));
    }

    [Theory]
    [InlineData(LoopKind.Restart, 2.5f, 10)]
    [InlineData(LoopKind.Yoyo, 7.5f, 0)]
    public void ASequenceLoops(LoopKind kind, float inSecondLoop, float atEnd)
    {
        Tween.Sequence()
            .Append(node.TweenX(5, 0.5f).Eased(Ease.Linear))
            .Append(node.TweenX(10, 0.5f).Eased(Ease.Linear))
            .Looped(2, kind);
        // One pass lasts a second, so this is a quarter into the next: 2.5 going up again, or 7.5
        // coming back through the steps in reverse.
        host.Run(1.25f);
        Assert.Equal(inSecondLoop, node.X, 0.01f);
        host.Run(1);
        Assert.Equal(atEnd, node.X, 0.01f);
    }

    [Fact]
    public void OverlappingShakesEndWhereTheyBegan()
    {
        node.Shake(0.5f, 1, 20);
        host.Run(0.2f);
        Assert.NotEqual(Vector2.Zero, node.Position);
        // Begins while the first shake holds the node off its place; taking that spot as the
        // origin would leave the node displaced.
        node.Shake(0.5f, 1, 20);
        host.Run(1);
        Assert.Equal(0, node.Position.Length(), 0.001f);
    }
}
