namespace Gloamfall.Backend;

/// <summary>
/// The keys of one board in order, in blocks of a bounded size, so that a position is found by counting blocks rather
/// than rows: on a board of a million, a few thousand additions.
/// </summary>
internal sealed class RankedList
{
    private const int BlockSize = 512;

    private readonly List<List<RankKey>> blocks = [];

    public int Count { get; private set; }

    /// <summary>For keys that come in order, as from the index.</summary>
    public void Append(RankKey key)
    {
        if (blocks.Count == 0 || blocks[^1].Count >= BlockSize)
            blocks.Add(new(BlockSize * 2));
        blocks[^1].Add(key);
        Count++;
    }

    public void Add(RankKey key)
    {
        if (blocks.Count == 0)
        {
            Append(key);
            return;
        }

        int at = BlockOf(key);
        var block = blocks[at];
        int index = block.BinarySearch(key);
        if (index >= 0)
            return;
        block.Insert(~index, key);
        Count++;
        if (block.Count >= BlockSize * 2)
        {
            blocks.Insert(at + 1, block.GetRange(BlockSize, block.Count - BlockSize));
            block.RemoveRange(BlockSize, block.Count - BlockSize);
        }
    }

    public void Remove(RankKey key)
    {
        if (blocks.Count == 0)
            return;
        int at = BlockOf(key);
        int index = blocks[at].BinarySearch(key);
        if (index < 0)
            return;
        blocks[at].RemoveAt(index);
        Count--;
        if (blocks[at].Count == 0)
            blocks.RemoveAt(at);
    }

    /// <summary>The position of the key from 0, or -1 where it is not on the board.</summary>
    public int PositionOf(RankKey key)
    {
        if (blocks.Count == 0)
            return -1;
        int at = BlockOf(key);
        int index = blocks[at].BinarySearch(key);
        if (index < 0)
            return -1;
        for (int block = 0; block < at; block++)
            index += blocks[block].Count;
        return index;
    }

    /// <summary>Up to <paramref name="count"/> keys from the position on.</summary>
    public List<RankKey> Range(int start, int count)
    {
        var keys = new List<RankKey>(Math.Min(count, Math.Max(0, Count - start)));
        int block = 0;
        while (block < blocks.Count && start >= blocks[block].Count)
            start -= blocks[block++].Count;
        for (; block < blocks.Count && keys.Count < count; block++, start = 0)
        {
            var rows = blocks[block];
            for (int index = start; index < rows.Count && keys.Count < count; index++)
                keys.Add(rows[index]);
        }

        return keys;
    }

    /// <summary>The block where the key is or would go: the first whose last key is not below it.</summary>
    private int BlockOf(RankKey key)
    {
        int low = 0, high = blocks.Count - 1;
        while (low < high)
        {
            int middle = (low + high) / 2;
            if (blocks[middle][^1].CompareTo(key) < 0)
                low = middle + 1;
            else
                high = middle;
        }

        return low;
    }
}
