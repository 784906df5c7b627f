namespace Gloamfall.Backend.Tests;

/// <summary>The order of a board as rows come and go, against a plain sorted set.</summary>
public sealed class RankedListTests
{
    [Theory]
    [InlineData(0, 30_000, 50)]
    [InlineData(3_000, 30_000, 5)]
    public void PositionsAndRangesFollowEveryAdditionAndRemoval(int loaded, int changes, int values)
    {
        var random = new Random(loaded + values);
        var list = new RankedList();
        var reference = new SortedSet<RankKey>();
        long arrival = 0;
        foreach (var key in Enumerable.Range(0, loaded).Select(_ => new RankKey(random.Next(values), arrival++)).Order())
        {
            list.Append(key);
            reference.Add(key);
        }

        for (int change = 0; change < changes; change++)
        {
            if (reference.Count > 0 && random.Next(3) == 0)
            {
                var gone = reference.ElementAt(random.Next(reference.Count));
                list.Remove(gone);
                reference.Remove(gone);
            }
            else
            {
                var added = new RankKey(random.Next(values), arrival++);
                list.Add(added);
                reference.Add(added);
            }

            if (change % 1000 == 0)
                Check(list, [.. reference], random);
        }

        Check(list, [.. reference], random);
    }

    private static void Check(RankedList list, RankKey[] order, Random random)
    {
        Assert.Equal(order.Length, list.Count);
        Assert.Equal(order, list.Range(0, order.Length));
        for (int probe = 0; probe < 20 && order.Length > 0; probe++)
        {
            int position = random.Next(order.Length);
            Assert.Equal(position, list.PositionOf(order[position]));
            Assert.Equal(order[position..Math.Min(order.Length, position + 7)], list.Range(position, 7));
        }

        Assert.Equal(-1, list.PositionOf(new(int.MinValue, -1)));
        Assert.Empty(list.Range(order.Length, 5));
    }
}
