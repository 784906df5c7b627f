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
/// Reads of a file run beside it on connections of their own, each under a read lock that no commit takes place
/// during, so that what they read from the file agrees with the boards' order in <see cref="Ranks"/>.
/// </remarks>
public sealed class BackendService : IBackend
{
    private const int MaxBatch = 64;
    private const int SqliteCorrupt = 11;
    private const int SqliteNotADatabase = 26;

    private static readonly int ReaderCount = Math.Clamp(Environment.ProcessorCount, 2, 8);

    private readonly BackendOptions options;
    private readonly Dice dice;
    private readonly AccountBudget budget;
    private readonly BlockingCollection<Call> calls = [];
    private readonly Thread worker;
    private readonly ReaderWriterLockSlim commits = new();
    private readonly SemaphoreSlim readerTurns = new(ReaderCount);
    private readonly ConcurrentBag<Database> idleReaders = [];
    private Database? db;
    private Ranks ranks = new();

    /// <summary>The boards for the readers; null while the file is not open, and always for a database in memory.</summary>
    private Ranks? published;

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
        SendAsync(request, token, null, [], cancellation);

    public Task<object> SendAsync(
        BackendRequest request,
        string? token,
        IPAddress? client,
        IReadOnlyList<Uri> serverAddresses,
        CancellationToken cancellation = default)
    {
        var call = new Call(request, token, client, serverAddresses);
        return request is GetLeaderboardRequest or GetLeaderboardAroundPlayerRequest or GetUserDataRequest
            && Volatile.Read(ref published) != null
            ? ReadAsync(call)
            : Queue(call);
    }

    /// <summary>Finishes the requests that were already sent, then closes the database.</summary>
    public void Dispose()
    {
        calls.CompleteAdding();
        worker.Join();
        commits.EnterWriteLock();
        published = null;
        while (idleReaders.TryTake(out var reader))
            reader.Dispose();
        commits.ExitWriteLock();
    }

    private static bool IsRankRead(Call call) =>
        call.Request is GetLeaderboardRequest or GetLeaderboardAroundPlayerRequest;

    /// <summary>Runs of writes, with each read of a board alone, so that it reads what the last commit left.</summary>
    private static IEnumerable<List<Call>> Segments(List<Call> batch)
    {
        List<Call> run = [];
        foreach (var call in batch)
        {
            if (!IsRankRead(call))
            {
                run.Add(call);
                continue;
            }

            if (run.Count > 0)
                yield return run;
            yield return [call];
            run = [];
        }

        if (run.Count > 0)
            yield return run;
    }

    private Task<object> Queue(Call call)
    {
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

    private async Task<object> ReadAsync(Call call)
    {
        await readerTurns.WaitAsync().ConfigureAwait(false);
        try
        {
            return await Task.Run(() => Read(call)).ConfigureAwait(false) ?? await Queue(call).ConfigureAwait(false);
        }
        finally
        {
            readerTurns.Release();
        }
    }

    /// <summary>The answer, or null where the file is not open for readers and the database thread must serve it.</summary>
    private object? Read(Call call)
    {
        commits.EnterReadLock();
        try
        {
            if (published is not { } boards || options.DatabasePath is not { } path)
                return null;

            var reader = idleReaders.TryTake(out var idle) ? idle : Database.Reader(path);
            try
            {
                var operations = new Operations(reader, options, dice, budget, boards);
                object answer = operations.Run(call.Request, call.Token, call.Client, call.ServerAddresses);
                idleReaders.Add(reader);
                return answer;
            }
            catch (BackendException)
            {
                idleReaders.Add(reader);
                throw;
            }
            catch
            {
                reader.Dispose();
                throw;
            }
        }
        catch (SqliteException error)
        {
            throw Report(error);
        }
        catch (Exception error) when (error is not BackendException)
        {
            options.Log.LogError(error, "{Request} failed.", call.Request.GetType().Name);
            throw new BackendException(BackendError.Unavailable, "The backend could not carry out the request.");
        }
        finally
        {
            commits.ExitReadLock();
        }
    }

    private void Work()
    {
        foreach (var first in calls.GetConsumingEnumerable())
        {
            List<Call> batch = [first];
            while (batch.Count < MaxBatch && calls.TryTake(out var next))
                batch.Add(next);

            foreach (var segment in Segments(batch))
            {
                foreach (var (call, outcome) in segment.Zip(Commit(segment)))
                    call.Finish(outcome);
            }
        }

        db?.Dispose();
    }

    /// <summary>Opens the file, reads the boards' order from it and hands both to the readers.</summary>
    private Database Open()
    {
        var opened = new Database(options.DatabasePath);
        try
        {
            ranks = Ranks.Load(opened);
        }
        catch
        {
            opened.Dispose();
            throw;
        }

        Publish(options.DatabasePath != null ? ranks : null);
        return opened;
    }

    private void Publish(Ranks? boards)
    {
        commits.EnterWriteLock();
        published = boards;
        commits.ExitWriteLock();
    }

    /// <summary>For each call its answer or its <see cref="BackendException"/>.</summary>
    private List<object> Commit(List<Call> batch)
    {
        try
        {
            db ??= Open();
            var operations = new Operations(db, options, dice, budget, ranks);
            db.Execute("BEGIN IMMEDIATE");
            var outcomes = batch.ConvertAll(call => RunAtomically(db, operations, call));
            var changes = db.TakeRankChanges();
            commits.EnterWriteLock();
            try
            {
                db.Execute("COMMIT");
                ranks.Apply(changes);
            }
            finally
            {
                commits.ExitWriteLock();
            }

            return outcomes;
        }
        catch (Exception error) when (error is SqliteException or InvalidDataException)
        {
            Publish(null);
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
            object answer = operations.Run(call.Request, call.Token, call.Client, call.ServerAddresses);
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
    private sealed class Call(
        BackendRequest request, string? token, IPAddress? client, IReadOnlyList<Uri> serverAddresses)
    {
        private readonly TaskCompletionSource<object> completion =
            new(TaskCreationOptions.RunContinuationsAsynchronously);

        public BackendRequest Request => request;

        public string? Token => token;

        public IPAddress? Client => client;

        public IReadOnlyList<Uri> ServerAddresses => serverAddresses;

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
