namespace Gloamfall.Dev.Soak;

/// <summary>Runs that once went wrong. Every soak plays them again before its own range.</summary>
public static class RememberedSeeds
{
    public static readonly IReadOnlyList<int> All =
    [
        // A hand of nothing but one-more-time cards kept the hero's turn on auto play going for ever.
        900000432,

        // A hero that shielded itself with every move outlasted the night, beside enemies out of its reach.
        300000841, 900002716, 900002540, 900004894, 900005884, 993521372,
    ];
}
