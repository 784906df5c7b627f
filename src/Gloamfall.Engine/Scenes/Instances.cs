namespace Gloamfall.Engine;

/// <summary>
/// The one home of whatever is reached statically: managers behind <c>Inst</c> and the state of static classes.
/// It is emptied when a game ends, so nothing leaks into the next game of the same process.
/// </summary>
public static class Instances
{
    private static readonly HashSet<Action> Clearers = [];

    /// <summary>
    /// Makes <paramref name="instance"/> the one of its type. A node's entry goes when it is destroyed.
    /// </summary>
    public static void Register<T>(T instance) where T : class
    {
        Slot<T>.Value = instance;
        Clearers.Add(Slot<T>.Clear);
    }

    /// <summary>The registered instance; an error where there is none.</summary>
    public static T Get<T>() where T : class =>
        Find<T>() ?? throw new InvalidOperationException($"No {typeof(T).Name} is registered.");

    /// <summary>The registered instance, or null.</summary>
    public static T? Find<T>() where T : class =>
        Slot<T>.Value is IDestroyable { IsDestroyed: true } ? Slot<T>.Value = null : Slot<T>.Value;

    /// <summary>State that lasts for one game, made on first use. Static classes keep their fields in one.</summary>
    public static T State<T>() where T : class, new()
    {
        if (Slot<T>.Value == null)
            Register(new T());
        return Slot<T>.Value!;
    }

    public static void Forget<T>() where T : class => Slot<T>.Clear();

    /// <summary>Forgets everything.</summary>
    public static void Clear()
    {
        foreach (var clear in Clearers)
            clear();
        Clearers.Clear();
    }

    /// <summary>The one instance of a type, reached without a look-up.</summary>
    private static class Slot<T> where T : class
    {
        public static T? Value;
        public static readonly Action Clear = () => Value = null;
    }
}

/// <summary>Something whose life can end while references to it remain.</summary>
public interface IDestroyable
{
    bool IsDestroyed { get; }
}
