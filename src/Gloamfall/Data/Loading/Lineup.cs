namespace Gloamfall.Data;

/// <summary>Holds rows that the game finds by position to the order of their names.</summary>
internal sealed class Lineup<T>(IReadOnlyList<T> order) where T : struct, Enum
{
    private int next;

    public Lineup() : this(Enum.GetValues<T>())
    {
    }

    /// <summary>Reads a row's name, which must be the next in line.</summary>
    public T Next(JsonEntry name) => Next(name.Name<T>(), name);

    public T Next(T name, JsonEntry place)
    {
        place.Require(next < order.Count, $"there is room for only {order.Count} rows");
        place.Require(name.Equals(order[next]), $"{order[next]} must come here");
        return order[next++];
    }
}
