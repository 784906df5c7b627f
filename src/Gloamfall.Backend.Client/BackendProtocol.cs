using System.Security.Cryptography;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Gloamfall.Backend;

/// <summary>Where an operation is posted, and what goes there and back.</summary>
public sealed record BackendRoute(string Path, Type Request, Type Answer);

/// <summary>The body of every answer with a status of 400 or above.</summary>
public sealed record ErrorReport(BackendError Error, string Report);

/// <summary>What the HTTP client and the server agree on.</summary>
public static class BackendProtocol
{
    /// <summary>The title that a backend serves unless it is told otherwise.</summary>
    public const string DefaultTitleId = "gloamfall";

    /// <summary>The bounds on the length of a secret that signs in.</summary>
    public const int MinSecretLength = 32;
    public const int MaxSecretLength = 512;

    /// <summary>The longest value of a player's data, in UTF-16 units. A caller can tell before it sends.</summary>
    public const int MaxValueLength = 256 << 10;

    /// <summary>A GET here is answered with nothing but the Date header.</summary>
    public const string TimePath = "v1/time";

    /// <summary>
    /// A server sends this header with every answer when it takes a secret of its own for each account and moves an
    /// account from the earlier secret. Before it, servers kept accounts under the secret that every server was given.
    /// </summary>
    public const string OwnSecretsHeader = "Gloamfall-Own-Secrets";

    /// <summary>
    /// The <see cref="OwnSecretsHeader"/> of a server that takes only proofs bound to its whole address, and names in
    /// <see cref="AddressHeader"/> the addresses that it knows itself by. Servers that say "1" check the host and port.
    /// </summary>
    public const string AddressProofs = "2";

    /// <summary>The addresses that a server knows itself by, as <see cref="CanonicalAddress"/> gives them.</summary>
    public const string AddressHeader = "Gloamfall-Address";

    /// <summary>What a proof for a host and port is made over, for servers that say "1".</summary>
    private const string EarlierProofLabel = "Gloamfall earlier secret, proven to\n";

    /// <summary>What a proof for a whole address is made over, ahead of the address in its canonical form.</summary>
    private const string AddressProofLabel = "Gloamfall earlier secret, proven to the server at\n";

    /// <summary>The statistics that the game reports, each named by its kind of leaderboard; no other has a board.</summary>
    public static readonly IReadOnlyList<string> Statistics =
        ["BattlePoint", "HighestLevelUpgradedEquipment", "HighestStage"];

    public static readonly IReadOnlyList<BackendRoute> Routes =
    [
        Route<LoginRequest, LoginAnswer>("v1/account/login"),
        Route<UnlinkRequest, Done>("v1/account/unlink"),
        Route<SetDisplayNameRequest, Done>("v1/account/display-name"),
        Route<GetUserDataRequest, DataAnswer>("v1/data/get"),
        Route<UpdateUserDataRequest, Done>("v1/data/update"),
        Route<UpdateStatisticsRequest, Done>("v1/statistics/update"),
        Route<GetLeaderboardRequest, LeaderboardAnswer>("v1/leaderboard/get"),
        Route<GetLeaderboardAroundPlayerRequest, LeaderboardAnswer>("v1/leaderboard/around-player"),
        Route<GetTitleDataRequest, DataAnswer>("v1/title-data/get"),
        Route<ExecuteFunctionRequest, FunctionAnswer>("v1/function/execute"),
    ];

    public static readonly JsonSerializerOptions Json = new(JsonSerializerDefaults.Web)
    {
        // A save is JSON inside a JSON string: the default encoder would spend six bytes on each of its quotes.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
        Converters = { new JsonStringEnumConverter() },
    };

    /// <summary>
    /// The one form in which the game and the server compare an address, and from which the game makes a server's own
    /// secret: scheme and host in lower case, the host without a trailing dot, the port written out, and the path as
    /// the address escapes it, without a trailing slash. Two spellings of one address give one form; <c>localhost</c>
    /// and <c>127.0.0.1</c> stay two, for a name may point elsewhere than the number.
    /// </summary>
    public static string CanonicalAddress(Uri address) =>
        $"{address.Scheme}://{address.IdnHost.TrimEnd('.')}:{address.Port}{address.AbsolutePath.TrimEnd('/')}";

    /// <summary>
    /// An address as a host or player gives it to the game. The canonical form is not one, for an IPv6 host stands in
    /// it without its brackets.
    /// </summary>
    public static string ShownAddress(Uri address) => address.GetLeftPart(UriPartial.Path).TrimEnd('/');


    /// <summary>
    /// The host and port as the game puts them in the Host header: in lower case, with the port left out where it is
    /// the scheme's default.
    /// </summary>
    public static string AuthorityOf(Uri address)
    {
        string host = address.HostNameType == UriHostNameType.IPv6 ? $"[{address.IdnHost}]" : address.IdnHost;
        return address.IsDefaultPort ? host : $"{host}:{address.Port}";
    }

    /// <summary>Names the login of an earlier secret by the hash that a server keeps, without revealing it.</summary>
    public static string EarlierLookup(byte[] secretHash) => Convert.ToHexStringLower(SHA256.HashData(secretHash));

    /// <summary>
    /// Shows the server at <paramref name="address"/> (a <see cref="CanonicalAddress(Uri)"/>), and it alone, that the
    /// caller knows the hash of an earlier secret. Neither that secret nor its hash can be worked out from it.
    /// </summary>
    public static string EarlierProof(byte[] secretHash, string address) => Convert.ToHexStringLower(
        HMACSHA256.HashData(secretHash, Encoding.UTF8.GetBytes(AddressProofLabel + address)));

    /// <summary>
    /// The proof that games and servers which said "1" make for a host and port alone. A server at the root of its
    /// host still takes it, so that such games move their accounts; no server under a path does.
    /// </summary>
    public static string EarlierProofForHost(byte[] secretHash, string authority) => Convert.ToHexStringLower(
        HMACSHA256.HashData(secretHash, Encoding.UTF8.GetBytes(EarlierProofLabel + authority)));

    public static BackendRoute RouteOf(BackendRequest request) =>
        Routes.First(route => route.Request == request.GetType());

    private static BackendRoute Route<TRequest, TAnswer>(string path) where TRequest : BackendRequest<TAnswer> =>
        new(path, typeof(TRequest), typeof(TAnswer));
}
