using System.Collections.Concurrent;
using System.Net;
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Logging;

namespace Gloamfall.Backend;

/// <summary>
/// The backend itself: accounts, user data, leaderboards, title data and the enhancement roll, kept in SQLite.
/// </summary>
/// <remarks>
/// One thread owns the database and takes the requests in order. Those that piled up during the last commit share the
/// next one, so a busy server waits for the disk once per batch; none is answered before its commit is durable.
/// </remarks>
public sealed class BackendService : IBackend
{
    private const int MaxBatch = 64;
    private const int SqliteCorrupt = 11;
    private const int SqliteNotADatabase = 26;

    private readonly BackendOptions options;
    private readonly Dice dice;
    private readonly AccountBudget budget;
    private readonly BlockingCollection<Call> calls = [];
    private readonly Thread worker;
    private Database? db;

    /// <summary>Returns at once: the database is opened by the first request, and reopened after a failure.</summary>
    public BackendService(BackendOptions options)
    {
        this.options = options;
        dice = new(options.Seed);
        budget = new(options);
        worker = new Thread(Work) { Name = "Backend", IsBackground = true };
        worker.Start();
    }

    public string Location => options.DatabasePath ?? "memory";

    public Task<object> SendAsync(BackendRequest request, string? token, CancellationToken cancellation = default) =>
        SendAsync(request, token, null, cancellation);

    public Task<object> SendAsync(
        BackendRequest request, string? token, IPAddress? client, CancellationToken cancellation = default)
    {
        var call = new Call(request, token, client);
        try
        {
            calls.Add(call, CancellationToken.None);
        }
        catch (InvalidOperationException)
        {
            call.Finish(new BackendException(BackendError.Unavailable, "The backend has shut down."));
        }

        return call.Answer;
    }

    /// <summary>Finishes the requests that were already sent, then closes the database.</summary>
    public void Dispose()
    {
        calls.CompleteAdding();
        worker.Join();
    }

    private void Work()
    {
        foreach (var first in calls.GetConsumingEnumerable())
        {
            List<Call> batch = [first];
            while (batch.Count < MaxBatch && calls.TryTake(out var next))
                batch.Add(next);

            foreach (var (call, outcome) in batch.Zip(Commit(batch)))
                call.Finish(outcome);
        }

        db?.Dispose();
    }

    /// <summary>For each call its answer or its <see cref="BackendException"/>.</summary>
    private List<object> Commit(List<Call> batch)
    {
        try
        {
            db ??= new Database(options.DatabasePath);
            var operations = new Operations(db, options, dice, budget);
            db.Execute("BEGIN IMMEDIATE");
            var outcomes = batch.ConvertAll(call => RunAtomically(db, operations, call));
            db.Execute("COMMIT");
            return outcomes;
        }
        catch (Exception error) when (error is SqliteException or InvalidDataException)
        {
            db?.Dispose();
            db = null;
            var failure = Report(error);
            return batch.ConvertAll<object>(_ => failure);
        }
    }

    /// <summary>A request that is refused half-way leaves nothing behind, and spares the rest of its batch.</summary>
    private object RunAtomically(Database database, Operations operations, Call call)
    {
        database.Execute("SAVEPOINT request");
        try
        {
            object answer = operations.Run(call.Request, call.Token, call.Client);
            database.Execute("RELEASE request");
            return answer;
        }
        catch (Exception error) when (error is not SqliteException)
        {
            database.Execute("ROLLBACK TO request; RELEASE request");
            if (error is BackendException)
                return error;

            options.Log.LogError(error, "{Request} failed.", call.Request.GetType().Name);
            return new BackendException(BackendError.Unavailable, "The backend could not carry out the request.");
        }
    }

    private BackendException Report(Exception error)
    {
        options.Log.LogWarning("The database {Path} cannot be used: {Reason}", Location, error.Message);
        return error is InvalidDataException or SqliteException { SqliteErrorCode: SqliteCorrupt or SqliteNotADatabase }
            ? new(BackendError.StorageDamaged, "The backend's database is damaged. It was left as it is.")
            : new(BackendError.Unavailable, "The backend's database cannot be used right now.");
    }

    /// <summary>A request that waits for the database thread, and the answer that it will get.</summary>
    private sealed class Call(BackendRequest request, string? token, IPAddress? client)
    {
        private readonly TaskCompletionSource<object> completion =
            new(TaskCreationOptions.RunContinuationsAsynchronously);

        public BackendRequest Request => request;

        public string? Token => token;

        public IPAddress? Client => client;

        public Task<object> Answer => completion.Task;

        public void Finish(object outcome)
        {
            if (outcome is BackendException error)
                completion.SetException(error);
            else
                completion.SetResult(outcome);
        }
    }
}
