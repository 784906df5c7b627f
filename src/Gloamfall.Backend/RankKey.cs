namespace Gloamfall.Backend;

/// <summary>A place on a board: the higher value first, and of equal ones the earlier arrival.</summary>
internal readonly record struct RankKey(int Value, long Arrival) : IComparable<RankKey>
{
    public int CompareTo(RankKey other) =>
        Value != other.Value ? other.Value.CompareTo(Value) : Arrival.CompareTo(other.Arrival);
}
