using System.Collections.Concurrent;
using System.Reflection;
using Microsoft.Extensions.Logging;

namespace Gloamfall.Engine;

/// <summary>
/// One running game: its scene tree and its frame loop. A host makes one, feeds it input and steps it.
/// </summary>
public sealed class Runtime : IDisposable
{
    /// <summary>How long a touch keeps the game at the display's pace, for what answers it.</summary>
    private const double AfterInput = 0.5;

    private static readonly Dictionary<Type, bool> UpdatingTypes = [];

    private readonly ConcurrentQueue<Action> posted = new();
    private readonly Queue<Node> unstarted = new();
    private readonly List<Node> updating = [];
    private readonly MainThreadContext context;
    private (string Name, Func<Node> Build)? nextScene;
    private double livelyUntil;

    public Runtime(IDevice device, PreferenceStore prefs, ILogger logger, int seed)
    {
        Device = device;
        Prefs = prefs;
        context = new MainThreadContext(this);
        Instances.Register(this);
        Instances.Register(logger);
        Rng.Seed(seed);
        Root.Active = true;
        Persistent = Root.Add(new Node { Name = "Persistent" });
    }

    public static Runtime Current => Instances.Get<Runtime>();

    public Node Root { get; } = new() { IsRoot = true };

    /// <summary>The parent of all that outlives a scene.</summary>
    public Node Persistent { get; }

    /// <summary>The root of the active scene.</summary>
    public Node? Scene { get; private set; }

    public string SceneName { get; private set; } = "";

    public InputQueue Input { get; } = new();

    /// <summary>The locale code by which labels choose among fonts that share a character.</summary>
    public string TextLanguage { get; set; } = "en";

    /// <summary>The device's pixels for each pixel of the picture; 0 on a host that shows nothing.</summary>
    public float PixelDensity { get; set; }

    /// <summary>The routines under way, for telling where a stalled game waits.</summary>
    public IEnumerable<Routine> RunningRoutines => Routines.Running;

    /// <summary>
    /// Whether something moves that wants every frame that the display can show: input to handle, a scene to swap, a
    /// tween that ends, an effect or a clip that plays once, a glide, or a routine that steps frame by frame. What
    /// loops forever does not count: a host may step and draw it at a slower pace of its own.
    /// </summary>
    public bool IsLively => !Input.IsIdle || nextScene != null || Time < livelyUntil || Tweens.HasEnding
        || Routines.StepsEachFrame;

    /// <summary>The game's seconds until a routine that waits for a time is due; infinity when none waits.</summary>
    public double SecondsToNextRoutine => Routines.NextResume - Time;

    internal IDevice Device { get; }

    internal PreferenceStore Prefs { get; }

    internal RoutineRunner Routines { get; } = new();

    internal TweenRunner Tweens { get; } = new();

    internal double Time { get; private set; }

    internal float Delta { get; private set; }

    internal long Frame { get; private set; }

    /// <summary>Has <see cref="IsLively"/> hold for so many seconds of the game's time from now at least.</summary>
    internal void KeepLively(double seconds) => livelyUntil = Math.Max(livelyUntil, Time + seconds);

    /// <summary>Replaces the active scene at the start of the next frame.</summary>
    public void LoadScene(string name, Func<Node> build) => nextScene = (name, build);

    /// <summary>Runs an action on the main thread at the start of the next frame. Any thread may call this.</summary>
    public void Post(Action action) => posted.Enqueue(action);

    /// <summary>Plays one frame. Tasks awaited during it resume on a later one, on this thread.</summary>
    public void Step(float seconds)
    {
        var outer = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(context);
        try
        {
            Frame++;
            Time += seconds;
            Delta = seconds;
            SwapScene();
            StartNodes();
            for (int count = posted.Count; count > 0 && posted.TryDequeue(out var action); count--)
                Log.Guard(action);
            if (!Input.IsIdle)
                KeepLively(AfterInput);
            Input.Dispatch();
            UpdateNodes();
            Routines.Update();
            Tweens.Update(seconds);
            StartNodes();
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(outer);
        }
    }

    /// <summary>Has the sprites of the scene lit in the background; those of hidden nodes if asked to.</summary>
    public void Warm(bool hiddenToo) => Root.WarmBranch(PixelDensity, hiddenToo);

    /// <summary>Ends the game and forgets all of its static state.</summary>
    public void Dispose()
    {
        Log.Guard(Root.Destroy);
        Prefs.Save();
        Instances.Clear();
    }

    /// <summary>Takes note of a node that has just been shown.</summary>
    internal void Track(Node node, bool started)
    {
        if (!started)
            unstarted.Enqueue(node);

        if (!node.IsListedForUpdate && HasUpdate(node.GetType()))
        {
            node.IsListedForUpdate = true;
            updating.Add(node);
        }
    }

    // Most nodes have nothing to do each frame, and skipping them is what makes headless play fast.
    private static bool HasUpdate(Type type)
    {
        if (!UpdatingTypes.TryGetValue(type, out bool updates))
        {
            var hook = type.GetMethod("OnUpdate", BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes);
            UpdatingTypes[type] = updates = hook?.DeclaringType != typeof(Node);
        }

        return updates;
    }

    private void SwapScene()
    {
        if (nextScene is not var (name, build))
            return;

        nextScene = null;
        Scene?.Destroy();
        SceneName = name;
        Scene = build();
        Root.Insert(0, Scene);
        Log.Info($"Scene {name} has begun.");
    }

    private void StartNodes()
    {
        while (unstarted.TryDequeue(out var node))
            node.Start();
    }

    private void UpdateNodes()
    {
        for (int i = 0; i < updating.Count; i++)
        {
            try
            {
                updating[i].Update();
            }
            catch (Exception error)
            {
                Log.Error($"The update of {updating[i]} failed.", error);
            }
        }

        updating.RemoveAll(static node => !(node.IsListedForUpdate = node.IsShown));
    }

    /// <summary>Has awaited tasks resume at the start of a frame.</summary>
    private sealed class MainThreadContext(Runtime runtime) : SynchronizationContext
    {
        public override void Post(SendOrPostCallback callback, object? state) => runtime.Post(() => callback(state));

        public override SynchronizationContext CreateCopy() => this;
    }
}
