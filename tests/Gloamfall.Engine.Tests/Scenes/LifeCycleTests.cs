/*
 * Checks the order in which a scene's nodes register, show, start, hide and end, and how routines,
 * tweens and effects advance with the host's steps. Probes and routines write to one shared list,
 * and Take joins and empties it, so an assertion covers only what happened since the last Take.
 * xUnit makes a new instance for each test, so hosts and lists are not shared between tests.
 */
namespace Gloamfall.Engine.Tests;

public sealed class LifeCycleTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly List<string> seen = [];

    public void Dispose() => host.Dispose();

    [Fact]
    public void AllOfASceneRegistersBeforeAnyOfItStartsAndAHiddenNodeWaitsItsTurn()
    {
        var late = new Probe("c", seen) { Active = false };
        host.Show(new Probe("a", seen) { Children = [late, new Probe("b", seen)] });
        // The hidden "c" is listed before "b" yet logs nothing, and no start is logged until both
        // active nodes have registered.
        Assert.Equal("a register, a shown, b register, b shown, a start, b start", Take());

        late.Active = true;
        Assert.Equal("c register, c shown", Take());
        host.Step();
        // Hiding twice logs one "c hidden", and showing again logs no second start, even after
        // another step.
        late.Active = false;
        late.Active = false;
        late.Active = true;
        host.Step();
        Assert.Equal("c start, c hidden, c shown", Take());
    }

    [Fact]
    public void ASceneChangeEndsItsNodesButNotThoseThatPersist()
    {
        Probe kept = new("kept", seen), lost = new("lost", seen);
        host.Show(new Node { Children = [kept, lost] });
        // Registered so that the null result below shows that destruction also takes the node out
        // of Instances.
        Instances.Register(lost);
        kept.Persist();
        host.Show(new Node());

        Assert.True(kept.IsShown);
        Assert.True(lost.IsDestroyed);
        Assert.Null(Instances.Find<Probe>());
    }

    [Fact]
    public void ARoutineBeginsAtOnceNestsWaitsAndEndsWhenItsOwnerIsHidden()
    {
        var owner = host.Show(new Node());
        owner.StartRoutine(Outer());
        Assert.Equal("first", Take());
        // Half a second is 30 steps at sixty a second, so 29 leave Inner waiting and the next one
        // ends it. Outer goes on within that same step.
        host.Step(29);
        Assert.Equal("", Take());
        host.Step();
        Assert.Equal("inner, outer", Take());

        // Outer is waiting at its second yield here. Hiding the owner ends it for good, so showing
        // the owner again must not bring "never".
        owner.Active = false;
        owner.Active = true;
        host.Run(1);
        Assert.Equal("", Take());

        IEnumerator Outer()
        {
            seen.Add("first");
            yield return Inner();
            seen.Add("outer");
            yield return null;
            seen.Add("never");
        }

        IEnumerator Inner()
        {
            yield return Wait.Seconds(0.5f);
            seen.Add("inner");
        }
    }

    [Fact]
    public void AFailureIsLoggedAndEndsOnlyItsOwnPiece()
    {
        var owner = host.Show(new Node());
        owner.StartRoutine(Later(() => throw new InvalidOperationException("in a routine")));
        owner.StartRoutine(Later(() => seen.Add("routine")));
        Tween.After(0, () => throw new InvalidOperationException("in a tween"));
        Tween.After(0, () => seen.Add("tween"));

        // The exception comes out only after the step has run the other routine and tween, and its
        // message gathers both failures.
        string logged = Assert.Throws<LoggedErrorException>(() => host.Step()).Message;
        Assert.Contains("in a routine", logged);
        Assert.Contains("in a tween", logged);
        Assert.Equal("routine, tween", Take());

        static IEnumerator Later(Action action)
        {
            // Puts the action off to a later step; without it the action would run inside
            // StartRoutine.
            yield return null;
            action();
        }
    }

    [Fact]
    public void AnEffectPlaysForItsDurationThoughNothingIsDrawn()
    {
        // The delay of 0.2 and the longest life of 0.8 make one second, so it plays at 0.95 and
        // has stopped by 1.05.
        var effect = host.Show(new ParticleEffect(EffectLook.Once(new Emitter { Delay = 0.2f, Life = (0.1f, 0.8f) })));
        effect.Stopped = () => seen.Add("stopped");
        effect.Play();
        host.Run(0.95f);
        Assert.True(effect.IsPlaying);
        host.Run(0.1f);
        Assert.Equal("stopped", Take());
    }

    private string Take()
    {
        string all = string.Join(", ", seen);
        seen.Clear();
        return all;
    }

    private sealed class Probe(string name, List<string> seen) : Node
    {
        protected override void OnRegister() => seen.Add($"{name} register");

        protected override void OnStart() => seen.Add($"{name} start");

        protected override void OnShown() => seen.Add($"{name} shown");

        protected override void OnHidden() => seen.Add($"{name} hidden");
    }
}
