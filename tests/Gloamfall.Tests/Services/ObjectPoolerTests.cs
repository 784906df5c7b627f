/*
 * Checks that pooled nodes are handed out, taken back and reused without loss or duplicates. The
 * constructor sets up a pool of two tiles and one of short effects, and Spawn takes from them
 * through the static ObjectPooler.
 */
namespace Gloamfall.Tests.Services;

public sealed class ObjectPoolerTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public ObjectPoolerTests()
    {
        var templates = new Dictionary<PoolObject, Func<Node>>
        {
            [PoolObject.Tile] = () => new SpriteNode(),
            [PoolObject.PowerUp] = () => new ReturnToPoolPaticle(EffectLook.Once(new Emitter { Life = 0.5f })),
        };
        new ObjectPooler(templates, new Dictionary<PoolObject, int> { [PoolObject.Tile] = 2 }).Persist();
    }

    [Fact]
    public void ObjectsComeBackInTheOrderHiddenAndOnlyOnceAndThePoolGrowsByOne()
    {
        var (first, second) = (Spawn(), Spawn());
        // Hiding a node gives it back. Doing it twice must not queue it twice, or two later spawns
        // would share one node. The second goes back first and AllObjectReturn adds the first,
        // hence the order below.
        second.Active = false;
        second.Active = false;
        ObjectPooler.AllObjectReturn();
        host.Show(new Node());

        Assert.Equal([second, first], [Spawn(), Spawn()]);
        Assert.Equal(2, ObjectPooler.GetAllPools(PoolObject.Tile).Count);
        // Both tiles are out again, so this third spawn makes the pool grow from 2 to 3.
        Assert.True(Spawn() is { IsShown: true, Name: "Tile", X: 3 });
        Assert.Equal(3, ObjectPooler.GetAllPools(PoolObject.Tile).Count);
    }

    [Fact]
    public void AnEffectGivesItselfBackWhenItHasRunOut()
    {
        var effect = Spawn(PoolObject.PowerUp);
        // The emitter's life is 0.5 seconds, so after 0.6 the effect is over.
        host.Run(0.6f);

        Assert.False(effect.Active);
        Assert.Same(effect, Spawn(PoolObject.PowerUp));
    }

    [Fact]
    public void AWrongKindOrTypeIsAnErrorThatLosesNothing()
    {
        Assert.Equal("Pool with tag Unit doesn't exist.",
            Assert.Throws<InvalidOperationException>(() => Spawn(PoolObject.Unit)).Message);
        Assert.Equal("Component not found", Assert.Throws<InvalidOperationException>(
            () => ObjectPooler.SpawnFromPool<Label>(PoolObject.Tile, Vector2.Zero)).Message);

        // A tile is no Label, and the failed request must not leave one active and so lost to the
        // pool.
        Assert.DoesNotContain(ObjectPooler.GetAllPools(PoolObject.Tile), tile => tile.Active);
    }

    public void Dispose() => host.Dispose();

    private static Node Spawn(PoolObject kind = PoolObject.Tile) => ObjectPooler.SpawnFromPool(kind, new Vector2(3, 0));
}
