namespace Gloamfall.Backend;

/// <summary>Where a login's secret came from, which decides whether it may still sign in and be moved.</summary>
internal enum LoginKind
{
    /// <summary>Given to every server by an earlier version of the game: it signs in, and may be moved once.</summary>
    Shared = 0,

    /// <summary>Made for this server alone.</summary>
    Own = 1,

    /// <summary>Shared once, and moved to an own one: it signs in no more, and is kept to say so.</summary>
    Replaced = 2,
}
