using System.Collections;
using System.Runtime.InteropServices;

namespace Gloamfall.Engine;

/// <summary>An object of a scene: a place in the tree, a transform and a life cycle.</summary>
public partial class Node : IDestroyable
{
    private readonly List<Node> children = [];
    private List<Routine>? routines;
    private bool active = true;
    private bool registered;
    private bool started;
    private bool wasToldShown;

    public string Name { get; set; } = "";

    public string Tag { get; set; } = "";

    public Node? Parent { get; private set; }

    /// <summary>The children, back to front. Setting adds them.</summary>
    public IReadOnlyList<Node> Children
    {
        get => children;
        init
        {
            foreach (var child in value)
                Add(child);
        }
    }

    /// <summary>This node's own switch. The shown and hidden hooks fire at once.</summary>
    public bool Active
    {
        get => active;
        set
        {
            active = value;
            Refresh();
        }
    }

    /// <summary>Whether this node and all above it are active, in a running game.</summary>
    public bool IsShown { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>The children, for the walks of each frame and press, which never change the tree.</summary>
    internal ReadOnlySpan<Node> ChildSpan => CollectionsMarshal.AsSpan(children);

    internal bool IsRoot { get; init; }

    /// <summary>Whether the runtime has this node on its list of per-frame updates.</summary>
    internal bool IsListedForUpdate { get; set; }

    /// <summary>Adds a child in front of the others, taking it from its former parent.</summary>
    public T Add<T>(T child) where T : Node => Insert(int.MaxValue, child);

    /// <summary>Adds a child at an index, or moves one there.</summary>
    public T Insert<T>(int index, T child) where T : Node
    {
        child.Parent?.children.Remove(child);
        child.Parent = this;
        children.Insert(Math.Min(index, children.Count), child);
        child.Refresh();
        return child;
    }

    /// <summary>Moves this node out of its scene, so that it lasts as long as the game.</summary>
    public void Persist() => Runtime.Current.Persistent.Add(this);

    public void Destroy()
    {
        if (IsDestroyed)
            return;

        Active = false;
        Parent?.children.Remove(this);
        Parent = null;
        MarkDestroyed();
    }

    public void DestroyChildren()
    {
        while (children.Count > 0)
            children[^1].Destroy();
    }

    /// <summary>Every node of a type below this one, shown or not, in authored order.</summary>
    public IEnumerable<T> Descendants<T>() where T : class
    {
        foreach (var child in children)
        {
            if (child is T match)
                yield return match;
            foreach (var below in child.Descendants<T>())
                yield return below;
        }
    }

    /// <summary>This node or the nearest above it of a type.</summary>
    public T? Closest<T>() where T : class => this as T ?? Parent?.Closest<T>();

    /// <summary>Runs the first step at once. The routine ends when this node is hidden or destroyed.</summary>
    public Routine StartRoutine(IEnumerator steps)
    {
        var routine = new Routine(steps);
        if (!IsShown)
        {
            Log.Error($"{steps} cannot start on the hidden {this}.");
            routine.Stop();
            return routine;
        }

        routines ??= [];
        routines.RemoveAll(static other => !other.IsRunning);
        routines.Add(routine);
        Runtime.Current.Routines.Start(routine);
        return routine;
    }

    public void StopAllRoutines()
    {
        routines?.ForEach(static routine => routine.Stop());
        routines?.Clear();
    }

    public override string ToString() => Name == "" ? GetType().Name : $"{GetType().Name} '{Name}'";

    /// <summary>Called once, when first shown; all of a scene registers before any of it starts.</summary>
    protected virtual void OnRegister() { }

    /// <summary>Called once, before the first update after registering.</summary>
    protected virtual void OnStart() { }

    protected virtual void OnShown() { }

    protected virtual void OnHidden() { }

    /// <summary>Called each frame while shown.</summary>
    protected virtual void OnUpdate() { }

    protected virtual void OnDestroyed() { }

    internal void Start()
    {
        if (started || !IsShown)
            return;

        started = true;
        Log.Guard(OnStart);
    }

    internal void Update()
    {
        if (started && IsShown)
            OnUpdate();
    }

    private void Refresh()
    {
        bool shown = active && !IsDestroyed && (IsRoot || Parent is { IsShown: true });
        if (shown == IsShown)
            return;

        // The whole branch changes before any hook runs, so that a hook may use the nodes below its own.
        List<Node> changed = [];
        SetShown(shown, changed);
        foreach (var node in changed)
        {
            if (shown)
                node.NotifyShown();
            else
                node.NotifyHidden();
        }
    }

    private void SetShown(bool shown, List<Node> changed)
    {
        IsShown = shown;
        changed.Add(this);
        if (!shown)
            StopAllRoutines();

        foreach (var child in children)
        {
            if (child.active)
                child.SetShown(shown, changed);
        }
    }

    private void NotifyShown()
    {
        if (IsShown && !registered)
        {
            registered = true;
            Log.Guard(OnRegister);
        }

        if (!IsShown || wasToldShown)
            return;

        wasToldShown = true;
        Runtime.Current.Track(this, started);
        OnShown();
    }

    private void NotifyHidden()
    {
        if (IsShown || !wasToldShown)
            return;

        wasToldShown = false;
        OnHidden();
    }

    private void MarkDestroyed()
    {
        if (registered)
            Log.Guard(OnDestroyed);
        IsDestroyed = true;
        foreach (var child in children.ToArray())
            child.MarkDestroyed();
    }
}
