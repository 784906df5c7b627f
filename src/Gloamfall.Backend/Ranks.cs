namespace Gloamfall.Backend;

/// <summary>
/// Every board's order as of the last commit, kept beside the database so that a position and its neighbours are found
/// without walking the rows above them. Only the database thread changes it, and only under the write lock.
/// </summary>
internal sealed class Ranks
{
    private readonly Dictionary<string, RankedList> boards = [];

    /// <summary>
    /// Reads every board from the index, in its order. Rows that an earlier version took under names that no game
    /// reports stay in the file but take no memory.
    /// </summary>
    public static Ranks Load(Database db)
    {
        var ranks = new Ranks();
        RankedList? board = null;
        string? current = null;
        db.ForEach(
            "SELECT name, value, arrival FROM statistics ORDER BY name, value DESC, arrival",
            row =>
            {
                string name = row.GetString(0);
                if (name != current)
                {
                    current = name;
                    board = BackendProtocol.Statistics.Contains(name) ? ranks.boards[name] = new() : null;
                }

                board?.Append(new(row.GetInt32(1), row.GetInt64(2)));
            });
        return ranks;
    }

    /// <summary>Rows that a commit added to the boards or took from them, in the order of the changes.</summary>
    public void Apply(List<RankChange> changes)
    {
        foreach (var change in changes)
        {
            if (!BackendProtocol.Statistics.Contains(change.Name))
                continue;
            if (!boards.TryGetValue(change.Name, out var board))
                board = boards[change.Name] = new();
            if (change.IsAdded)
                board.Add(change.Key);
            else
                board.Remove(change.Key);
        }
    }

    public List<RankKey> Range(string name, int start, int count) =>
        boards.TryGetValue(name, out var board) ? board.Range(start, count) : [];

    /// <summary>From 0; -1 where the key is not on the board.</summary>
    public int PositionOf(string name, RankKey key) =>
        boards.TryGetValue(name, out var board) ? board.PositionOf(key) : -1;
}
