using System.Net;
using System.Security.Cryptography;
using System.Text;
using Microsoft.Extensions.Logging;

namespace Gloamfall.Backend;

/// <summary>Players, their logins and their tokens.</summary>
internal sealed class Accounts(Database db, BackendOptions options, Dice dice, AccountBudget budget)
{
    private const int TokenBytes = 32;

    private long Now => options.Time.GetUtcNow().ToUnixTimeMilliseconds();

    /// <param name="serverAddresses">What the server that took the call knows itself by; none inside the game.</param>
    public LoginAnswer Login(LoginRequest request, IPAddress? client, IReadOnlyList<Uri> serverAddresses)
    {
        Limits.Require(Enum.IsDefined(request.Provider), "There is no such login provider.");
        if (request.Provider == LoginProvider.Apple)
            throw new BackendException(BackendError.LoginRefused, "This backend cannot verify an identity token.");
        if (request.TitleId != options.TitleId)
            throw new BackendException(BackendError.LoginRefused, "This backend serves another title.");
        Limits.RequireRange(request.Secret.Length, Limits.MinSecretLength, Limits.MaxSecretLength, "A secret's length");

        byte[] hash = Hash(request.Secret);
        var (known, kind) = Find(request.Provider, hash);
        if (kind == LoginKind.Replaced)
            throw new BackendException(BackendError.LoginRefused, "This login was replaced by one for this server.");
        if (known == null && request.PreviousLookup is { } lookup)
            known = Move(request, lookup, hash, serverAddresses);
        if (known == null && !request.CreateAccount)
            throw new BackendException(BackendError.LoginRefused, "No account has this login.");

        // What a game of this version makes is its own; what an earlier one makes may be moved once.
        var made = request.PreviousLookup == null ? LoginKind.Shared : LoginKind.Own;
        string player = known ?? Create(request.Provider, hash, made, client);

        long? last = db.Scalar<long?>("SELECT last_login FROM players WHERE id = $1", player);
        db.Execute("UPDATE players SET last_login = $2 WHERE id = $1", player, Now);
        return new(player, IssueToken(player), last is { } time ? DateTimeOffset.FromUnixTimeMilliseconds(time) : null);
    }

    /// <summary>The id of the player to whom the token was issued.</summary>
    public string Authenticate(string? token) =>
        db.Scalar<string>("SELECT player_id FROM tokens WHERE token_hash = $1 AND expires > $2", Hash(token ?? ""), Now)
        ?? throw new BackendException(BackendError.InvalidToken, "The token is missing, unknown or expired.");

    public Done SetDisplayName(string player, string name)
    {
        Limits.RequireRange(name.Length, 1, Limits.MaxDisplayNameLength, "A display name's length");
        string? fault = DisplayNames.Fault(name);
        Limits.Require(fault == null, fault ?? "");
        db.Execute("UPDATE players SET display_name = $2 WHERE id = $1", player, name);
        return new();
    }

    public Done Unlink(string player, UnlinkRequest request)
    {
        const string Delete = "DELETE FROM logins WHERE player_id = $1 AND provider = $2 AND kind <> $3";
        var replaced = LoginKind.Replaced;
        int removed = request.Provider == LoginProvider.CustomId
            ? db.Execute(
                Delete + " AND secret_hash = $4", player, request.Provider, replaced, Hash(request.Secret ?? ""))
            : db.Execute(Delete, player, request.Provider, replaced);
        Limits.Require(removed > 0, "The account has no such login.");

        // Nobody could reach the account again: it goes, with its data, its statistics and every token.
        const string Live = "SELECT count(*) FROM logins WHERE player_id = $1 AND kind <> $2";
        if (db.Scalar<long>(Live, player, replaced) == 0)
            db.Execute("DELETE FROM players WHERE id = $1", player);
        else
            db.Execute("DELETE FROM tokens WHERE player_id = $1", player);
        return new();
    }

    /// <summary>An account with neither a login nor data goes, and its statistics and tokens with it.</summary>
    public void RemoveIfAbandoned(string player) =>
        db.Execute(
            """
            DELETE FROM players WHERE id = $1
                AND NOT EXISTS (SELECT 1 FROM logins WHERE player_id = $1 AND kind <> $2)
                AND NOT EXISTS (SELECT 1 FROM user_data WHERE player_id = $1)
            """,
            player,
            LoginKind.Replaced);

    /// <summary>Secrets and tokens are long random numbers, not passwords, so a plain hash guards them.</summary>
    private static byte[] Hash(string secret) => SHA256.HashData(Encoding.UTF8.GetBytes(secret));

    private (string? Player, LoginKind Kind) Find(LoginProvider provider, byte[] secretHash) =>
        db.Query(
            "SELECT player_id, kind FROM logins WHERE provider = $1 AND secret_hash = $2",
            row => ((string?)row.GetString(0), (LoginKind)row.GetInt32(1)),
            provider,
            secretHash).FirstOrDefault();

    /// <summary>
    /// Moves the account of a secret that every server was given to one of this server's own, once. After that the
    /// earlier secret signs in no more, and makes no account either. The caller shows that it knows the earlier secret
    /// by a proof for an address that this server knows itself by, which is of no use at any other.
    /// </summary>
    /// <remarks>
    /// A lookup whose proof does not hold is taken as one that finds nothing, so that nobody learns from the answer
    /// which earlier secrets this server knows. The game proves only where the server names the address that the game
    /// names, so it is never left on a new account for a proof that could not hold.
    /// </remarks>
    private string? Move(LoginRequest request, string lookup, byte[] secretHash, IReadOnlyList<Uri> served)
    {
        if (served.Count == 0)
        {
            throw new BackendException(
                BackendError.LoginRefused,
                "This server knows no address of its own, so it moves no earlier login and makes no account for one. "
                + "Its host can name its address with --public-address.");
        }

        Limits.Require(
            IsDigest(lookup) && (request.PreviousProof == null || IsDigest(request.PreviousProof)),
            "A previous login's lookup and its proof are 64 hex digits each.");
        var earlier = db.Query(
            "SELECT secret_hash, player_id, kind FROM logins WHERE provider = $1 AND lookup = $2",
            row => (Hash: row.GetFieldValue<byte[]>(0), Player: row.GetString(1), Kind: (LoginKind)row.GetInt32(2)),
            request.Provider,
            Convert.FromHexString(lookup));
        if (earlier is not [var (previousHash, owner, kind)])
        {
            // As much work as a proof that is checked, so that not even the time of the answer tells.
            _ = Proves(request.PreviousProof, new byte[SHA256.HashSizeInBytes], served);
            return null;
        }

        if (!Proves(request.PreviousProof, previousHash, served))
        {
            options.Log.LogWarning(
                "An earlier login was not moved: its proof is missing or made for another address than {Addresses}.",
                string.Join(" or ", served.Select(BackendProtocol.ShownAddress)));
            return null;
        }

        if (kind == LoginKind.Replaced)
        {
            throw new BackendException(
                BackendError.LoginReplaced, "The account of this login was moved to another secret already.");
        }

        // A login made for one server moves nothing.
        if (kind != LoginKind.Shared)
            return null;

        db.Execute(
            "UPDATE logins SET kind = $3 WHERE provider = $1 AND secret_hash = $2",
            request.Provider,
            previousHash,
            LoginKind.Replaced);
        Insert(request.Provider, secretHash, owner, LoginKind.Own);

        // Whoever signed in with the earlier secret is signed out.
        db.Execute("DELETE FROM tokens WHERE player_id = $1", owner);
        return owner;
    }

    /// <summary>
    /// Whether the proof was made for one of the server's addresses. Where one is the root of its host, a proof for
    /// that host and port alone holds too, as the games that servers of "1" taught make it.
    /// </summary>
    private static bool Proves(string? proof, byte[] secretHash, IReadOnlyList<Uri> served)
    {
        byte[] given = Encoding.ASCII.GetBytes(proof?.ToLowerInvariant() ?? "-");
        bool holds = false;
        foreach (var address in served)
        {
            string whole = BackendProtocol.EarlierProof(secretHash, BackendProtocol.CanonicalAddress(address));
            holds |= CryptographicOperations.FixedTimeEquals(given, Encoding.ASCII.GetBytes(whole));
            if (address.AbsolutePath.TrimEnd('/').Length > 0)
                continue;
            string host = BackendProtocol.EarlierProofForHost(secretHash, BackendProtocol.AuthorityOf(address));
            holds |= CryptographicOperations.FixedTimeEquals(given, Encoding.ASCII.GetBytes(host));
        }

        return holds;
    }

    private static bool IsDigest(string text) => text.Length == 64 && text.All(char.IsAsciiHexDigit);

    private string Create(LoginProvider provider, byte[] secretHash, LoginKind kind, IPAddress? client)
    {
        // A new account that could not store a save of its own would only be a disappointment.
        Limits.Require(
            db.BytesInUse() + options.MaxAccountBytes <= options.MaxDatabaseBytes,
            "The server holds nearly as much as its host allows, so it makes no new accounts now.");
        budget.Spend(client);

        string player;
        do
            player = dice.PlayerId();
        while (db.Execute("INSERT OR IGNORE INTO players (id) VALUES ($1)", player) == 0);

        Insert(provider, secretHash, player, kind);
        return player;
    }

    /// <summary>A login that an earlier version of the game made can be found by its lookup, to be moved.</summary>
    private void Insert(LoginProvider provider, byte[] secretHash, string player, LoginKind kind) =>
        db.Execute(
            "INSERT INTO logins (provider, secret_hash, player_id, kind, lookup) VALUES ($1, $2, $3, $4, $5)",
            provider,
            secretHash,
            player,
            kind,
            kind == LoginKind.Shared ? SHA256.HashData(secretHash) : DBNull.Value);

    private string IssueToken(string player)
    {
        string token = Convert.ToHexString(RandomNumberGenerator.GetBytes(TokenBytes));
        long expires = Now + (long)options.TokenLifetime.TotalMilliseconds;
        db.Execute("DELETE FROM tokens WHERE expires <= $1", Now);
        db.Execute("INSERT INTO tokens VALUES ($1, $2, $3)", Hash(token), player, expires);

        // A few sessions at once, and a loop of logins fills nothing: the newest rows have the highest ids.
        db.Execute(
            """
            DELETE FROM tokens WHERE player_id = $1 AND rowid NOT IN
                (SELECT rowid FROM tokens WHERE player_id = $1 ORDER BY rowid DESC LIMIT $2)
            """,
            player,
            Limits.MaxTokensPerAccount);
        return token;
    }
}
