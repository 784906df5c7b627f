/*
 * Routes each typed request to accounts, user data or leaderboards, and answers the title data and
 * the one server-side roll itself. Run is the entrance: a login and the title data need no token,
 * and everything else passes through Authenticate, whose player id RunFor then hands on. Failures
 * leave as a BackendException with a kind and a text for the caller.
 */
using System.Net;
using System.Text.Json;
using Microsoft.Extensions.Logging;

namespace Gloamfall.Backend;

/// <summary>Checks who is calling and hands each request to what carries it out.</summary>
internal sealed class Operations
{
    private static readonly JsonSerializerOptions HandWritten = new()
    {
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    private readonly BackendOptions options;
    private readonly Dice dice;
    private readonly Accounts accounts;
    private readonly UserData userData;
    private readonly Leaderboards leaderboards;

    public Operations(Database db, BackendOptions options, Dice dice, AccountBudget budget, Ranks ranks)
    {
        this.options = options;
        this.dice = dice;
        accounts = new(db, options, dice, budget);
        userData = new(db, options, accounts, budget);
        leaderboards = new(db, ranks);
    }

    /// <summary>
    /// The last arm authenticates before RunFor looks at the request, so an unknown one without a
    /// valid token fails on the token first.
    /// </summary>
    public object Run(BackendRequest request, string? token, IPAddress? client, IReadOnlyList<Uri> serverAddresses) =>
        request switch
        {
            LoginRequest login => accounts.Login(login, client, serverAddresses),
            GetTitleDataRequest => ReadTitleData(),
            _ => RunFor(accounts.Authenticate(token), request, client),
        };

    /// <summary>NaN where the parameter holds no such number.</summary>
    private static double ProbabilityIn(JsonElement parameter)
    {
        try
        {
            // Throws when the parameter is no object, lacks the property, or holds something other
            // than a number there; each case ends as NaN.
            return parameter.GetProperty("probability").GetDouble();
        }
        catch (Exception error) when (error is InvalidOperationException or KeyNotFoundException or FormatException)
        {
            return double.NaN;
        }
    }

    /// <summary>
    /// The acting player is the one the token gave. A function's name is part of the pattern, so
    /// any other name falls to the last arm and is reported as not found.
    /// </summary>
    private object RunFor(string player, BackendRequest request, IPAddress? client) => request switch
    {
        UnlinkRequest r => accounts.Unlink(player, r),
        SetDisplayNameRequest r => accounts.SetDisplayName(player, r.DisplayName),
        GetUserDataRequest r => userData.Get(player, r.PlayerId),
        UpdateUserDataRequest r => userData.Update(player, r, client),
        UpdateStatisticsRequest r => leaderboards.Update(player, r.Statistics),
        GetLeaderboardRequest r => leaderboards.From(r.StatisticName, r.StartPosition, r.MaxResultsCount),
        GetLeaderboardAroundPlayerRequest r => leaderboards.Around(player, r.StatisticName, r.MaxResultsCount),
        ExecuteFunctionRequest { FunctionName: ExecuteFunctionRequest.EnhancementResult } r => Roll(r.Parameter),
        _ => throw new BackendException(BackendError.NotFound, "There is no such function."),
    };

    private FunctionAnswer Roll(JsonElement parameter)
    {
        double percent = ProbabilityIn(parameter);
        // NaN fails both comparisons of the range check, so a missing or malformed probability is
        // refused here as a bad request.
        Limits.RequireRange(percent, 0, 100, "The probability");
        // At 25 percent the dice draw from 0 to 999,999 and succeed below 250,000, so 0 never
        // succeeds and 100 always does.
        return new(JsonSerializer.SerializeToElement(new { isSuccess = dice.Chance(percent) }));
    }

    private DataAnswer ReadTitleData()
    {
        if (options.TitleDataPath is not { } path)
            return new([]);

        try
        {
            // Read anew for each request, so an edited file counts at once; a file holding only
            // the JSON null gives an empty answer.
            string text = File.ReadAllText(path);
            return new(JsonSerializer.Deserialize<Dictionary<string, string>>(text, HandWritten) ?? []);
        }
        catch (Exception error) when (error is JsonException or IOException or UnauthorizedAccessException)
        {
            // The path and the reason go to the log alone, and the caller gets a general message.
            options.Log.LogWarning("The title data in {Path} cannot be read: {Reason}", path, error.Message);
            throw new BackendException(BackendError.Unavailable, "The title data cannot be read.");
        }
    }
}
