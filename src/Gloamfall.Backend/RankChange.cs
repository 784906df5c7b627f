namespace Gloamfall.Backend;

/// <summary>A row that came onto a board or left it.</summary>
internal readonly record struct RankChange(string Name, RankKey Key, bool IsAdded);
