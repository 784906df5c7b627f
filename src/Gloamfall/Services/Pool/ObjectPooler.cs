namespace Gloamfall.Services;

/// <summary>
/// The one pool of whatever is shown for a moment, again and again. An object is given back by hiding it. The pool
/// outlives the scenes, makes one more whenever a kind runs out, and never shrinks.
/// </summary>
/// <param name="templates">How an object of each kind is made.</param>
/// <param name="sizes">How many of a kind are made at the start.</param>
public sealed class ObjectPooler(
    IReadOnlyDictionary<PoolObject, Func<Node>> templates, IReadOnlyDictionary<PoolObject, int> sizes) : Node
{
    private readonly Dictionary<PoolObject, Pool> pools = [];

    private static ObjectPooler Inst => Instances.Get<ObjectPooler>();

    /// <summary>Shows the object of the kind that has been free the longest, at a world position.</summary>
    public static Node SpawnFromPool(PoolObject tag, Vector2 position, float rotation = 0)
    {
        var node = Inst.PoolOf(tag).Take();
        node.WorldPosition = position;
        node.Rotation = rotation;
        node.Active = true;
        return node;
    }

    /// <inheritdoc cref="SpawnFromPool"/>
    public static T SpawnFromPool<T>(PoolObject tag, Vector2 position, float rotation = 0) where T : class
    {
        var node = SpawnFromPool(tag, position, rotation);
        if (node is not T)
            node.Active = false;
        return As<T>(node);
    }

    /// <summary>Every object ever made of the kind, shown or not.</summary>
    public static List<Node> GetAllPools(PoolObject tag) => [.. Inst.PoolOf(tag).Made];

    /// <inheritdoc cref="GetAllPools"/>
    public static List<T> GetAllPools<T>(PoolObject tag) where T : class => Inst.PoolOf(tag).Made.ConvertAll(As<T>);

    /// <summary>Hides everything, so that nothing of one screen is left on the next.</summary>
    public static void AllObjectReturn()
    {
        foreach (var node in Inst.pools.Values.SelectMany(pool => pool.Made).ToList())
            node.Active = false;
    }

    public static void GetSpawnObjectsInfo()
    {
        foreach (var (tag, pool) in Inst.pools)
            Log.Info($"{tag} count : {pool.Made.Count}");
    }

    protected override void OnRegister()
    {
        Instances.Register(this);
        foreach (var (tag, template) in templates)
        {
            var pool = pools[tag] = new Pool(tag, template, this);
            for (int i = sizes.GetValueOrDefault(tag); i > 0; i--)
                pool.CreateNewObject();
        }
    }

    private static T As<T>(Node node) where T : class =>
        node as T ?? throw new InvalidOperationException("Component not found");

    private Pool PoolOf(PoolObject tag) =>
        pools.GetValueOrDefault(tag) ?? throw new InvalidOperationException($"Pool with tag {tag} doesn't exist.");

    /// <summary>All objects of one kind, and which of them are free.</summary>
    private sealed class Pool(PoolObject tag, Func<Node> template, Node home)
    {
        private readonly Queue<Node> free = new();

        public List<Node> Made { get; } = [];

        public Node Take()
        {
            if (free.Count == 0)
                CreateNewObject();
            return free.Dequeue();
        }

        public void CreateNewObject()
        {
            var node = template();
            node.Name = tag.ToString();
            node.Active = false;
            node.Add(new ReturnToPool(() => free.Enqueue(node)));
            Made.Add(home.Add(node));
            free.Enqueue(node);
        }
    }

    /// <summary>A child of each pooled object, which learns with it that it has been hidden.</summary>
    private sealed class ReturnToPool(Action giveBack) : Node
    {
        protected override void OnHidden() => giveBack();
    }
}
