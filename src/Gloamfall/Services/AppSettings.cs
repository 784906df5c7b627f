/*
 * Reads settings.json from the content folder into a record whose values are fixed once it is
 * built. Load turns a missing text or list into an empty one, so whoever uses a setting must
 * expect it to be empty; only the title id falls back to a real default. Load just returns the
 * record, while Inst reads the one that Instances holds.
 */
using Gloamfall.Backend;

namespace Gloamfall.Services;

/// <summary>The addresses and identifiers of one release, as <c>content/settings.json</c> explains them.</summary>
public sealed record AppSettings
{
    public string BackendUrl { get; init; } = "";
    /// <summary>
    /// Load assigns this even when the entry is missing or empty, so it has to repeat the default
    /// there.
    /// </summary>
    public string BackendTitleId { get; init; } = BackendProtocol.DefaultTitleId;
    public string NetworkTimeUrl { get; init; } = "";
    public string StorePageUrl { get; init; } = "";
    public string StoreAppUrl { get; init; } = "";
    public string GamesAppUrl { get; init; } = "";
    public string TermsUrl { get; init; } = "";
    public IReadOnlyList<string> CommunityUrls { get; init; } = [];

    public static AppSettings Inst => Instances.State<AppSettings>();

    /// <exception cref="ContentException">The file is missing or malformed.</exception>
    public static AppSettings Load(string contentFolder) => JsonEntry.Open(contentFolder, "settings.json").Row(row =>
    {
        string Text(string name) => row.Optional(name)?.Text() ?? "";
        return new AppSettings
        {
            BackendUrl = Text("backendUrl"),
            BackendTitleId = Text("backendTitleId") is { Length: > 0 } id ? id : BackendProtocol.DefaultTitleId,
            NetworkTimeUrl = Text("networkTimeUrl"),
            StorePageUrl = Text("storePageUrl"),
            StoreAppUrl = Text("storeAppUrl"),
            GamesAppUrl = Text("gamesAppUrl"),
            TermsUrl = Text("termsUrl"),
            CommunityUrls = row.Optional("communityUrls")?.List(url => url.Text()) ?? [],
        };
    });
}
