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

    /// <summary>A GET here is answered with nothing but the Date header.</summary>
    public const string TimePath = "v1/time";

    /// <summary>
    /// A server sends this header with every answer when it takes a secret of its own for each account and moves an
    /// account from the earlier secret. Before it, servers kept accounts under the secret that every server was given.
    /// </summary>
    public const string OwnSecretsHeader = "Gloamfall-Own-Secrets";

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

    public static BackendRoute RouteOf(BackendRequest request) =>
        Routes.First(route => route.Request == request.GetType());

    private static BackendRoute Route<TRequest, TAnswer>(string path) where TRequest : BackendRequest<TAnswer> =>
        new(path, typeof(TRequest), typeof(TAnswer));
}
