/*
 * Reads and writes the key and value texts of players in the user_data table. Get shows owners all
 * their keys and others only the public ones. Update removes, then writes, then measures the
 * result against the bounds on keys, account size and database size, so its checks see the state
 * as changed. The difference in bytes goes to the account budget.
 */
using System.Net;

namespace Gloamfall.Backend;

/// <summary>Each player's texts by key.</summary>
internal sealed class UserData(Database db, BackendOptions options, Accounts accounts, AccountBudget budget)
{
    public DataAnswer Get(string caller, string? owner)
    {
        owner ??= caller;
        Limits.RequireKey(owner, "A player id");
        // A private key of another player is just absent from the answer, with no error to tell
        // that it exists.
        var rows = db.Query(
            "SELECT key, value FROM user_data WHERE player_id = $1 AND (is_public OR player_id = $2)",
            row => (row.GetString(0), row.GetString(1)),
            owner,
            caller);
        return new(rows.ToDictionary());
    }

    public Done Update(string player, UpdateUserDataRequest request, IPAddress? client)
    {
        var data = request.Data ?? [];
        string[] removals = request.KeysToRemove ?? [];
        Limits.Require(Enum.IsDefined(request.Permission), "There is no such permission.");
        Limits.RequireRange(Math.Max(data.Count, removals.Length), 0, Limits.MaxKeysPerPlayer, "The number of keys");
        // Must be measured before the first change, since the size rules and the budget below
        // compare against it.
        long before = BytesOf(player);

        // Removals come first, so a key that is both removed and sent ends up stored with its new
        // value.
        foreach (string key in removals)
        {
            Limits.RequireKey(key, "A key");
            db.Execute("DELETE FROM user_data WHERE player_id = $1 AND key = $2", player, key);
        }

        foreach (var (key, value) in data)
            Write(player, key, value, request.Permission);

        long keys = db.Scalar<long>("SELECT count(*) FROM user_data WHERE player_id = $1", player);
        Limits.RequireRange(keys, 0, Limits.MaxKeysPerPlayer, "The number of a player's keys");
        // What takes no more room is always stored: an account from before a bound, or on a full server, keeps going.
        long after = BytesOf(player);
        // With a bound of 800 bytes, going from 900 to 880 is accepted and from 900 to 950 is
        // refused.
        Limits.Require(
            after <= before || after <= options.MaxAccountBytes,
            $"An account holds at most {options.MaxAccountBytes} bytes of keys and values in UTF-8.");
        Limits.Require(
            after <= before || db.BytesInUse() <= options.MaxDatabaseBytes,
            "The server holds as much as its host allows, so it takes no more data now.");
        // The difference is negative when the account has shrunk.
        budget.Store(client, after - before);
        if (keys == 0)
            accounts.RemoveIfAbandoned(player);
        return new();
    }

    /// <summary>
    /// Counts bytes, not characters; the sum over no rows is null, which coalesce turns into 0.
    /// </summary>
    private long BytesOf(string player) => db.Scalar<long>(
        "SELECT coalesce(sum(octet_length(key) + octet_length(value)), 0) FROM user_data WHERE player_id = $1", player);

    private void Write(string player, string key, string? value, DataPermission permission)
    {
        Limits.RequireKey(key, "A key");
        // A null value fails the pattern too: it is refused, and does not remove the key.
        Limits.Require(
            value is { Length: <= Limits.MaxValueLength },
            $"A value must be a text of at most {Limits.MaxValueLength} characters.");
        // An existing key takes the new permission along with the new value.
        db.Execute(
            "INSERT INTO user_data VALUES ($1, $2, $3, $4) ON CONFLICT DO UPDATE SET is_public = $3, value = $4",
            player,
            key,
            permission == DataPermission.Public,
            value);
    }
}
