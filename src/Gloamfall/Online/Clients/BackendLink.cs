using Gloamfall.Backend;

namespace Gloamfall.Online;

/// <summary>
/// The game's one line to the backend. Every call is answered exactly once, on the main thread, on a later frame and
/// within a time limit of the game's clock. A token that has run out is renewed without the caller knowing.
/// </summary>
public sealed class BackendLink(IBackend backend) : Node
{
    public const float TimeLimit = 10;

    private readonly List<PendingCall> pending = [];
    private LoginRequest? login;
    private LoginAnswer? session;

    public static BackendLink Inst => Instances.Get<BackendLink>();

    public string Location => backend.Location;

    /// <summary>Whether the latest answer said that the backend's database is damaged.</summary>
    public bool IsStorageDamaged => LastError == BackendError.StorageDamaged;

    /// <summary>Why the latest call failed; null after one that succeeded.</summary>
    public BackendError? LastError { get; private set; }

    /// <summary>Makes a call for the signed-in player.</summary>
    public void Call<T>(BackendRequest<T> request, Action<T>? onSuccess, Action<BackendException>? onFailure) =>
        Send(request, onSuccess, error =>
        {
            if (error.Error == BackendError.InvalidToken && login != null)
                RenewToken(login, () => Send(request, onSuccess, onFailure), onFailure);
            else
                onFailure?.Invoke(error);
        });

    /// <summary>On success, all further calls are made for this account.</summary>
    public void SignIn(LoginRequest request, Action<LoginAnswer> onSuccess, Action<BackendException>? onFailure) =>
        Send(request, answer =>
        {
            (login, session) = (request, answer);
            onSuccess(answer);
        }, onFailure);

    /// <summary>
    /// Holds the main thread and delivers answers until none is outstanding, <paramref name="isEnough"/> holds or
    /// <paramref name="limit"/> is cancelled. It is for closing, when no more frames are played.
    /// </summary>
    public void Drain(CancellationToken limit, Func<bool>? isEnough = null)
    {
        try
        {
            while (pending.Count > 0 && isEnough?.Invoke() != true)
            {
                Task.WaitAny([.. pending.Select(call => call.Answer)], limit);
                Deliver(call => call.Answer.IsCompleted);
            }
        }
        catch (OperationCanceledException)
        {
            Log.Warning($"The backend at {Location} did not answer before the game closed.");
        }
    }

    /// <summary>A call as a task, which a failure faults.</summary>
    internal static Task<T> AsTask<T>(Action<Action<T>, Action<BackendException>> call)
    {
        var source = new TaskCompletionSource<T>();
        call(source.SetResult, source.SetException);
        return source.Task;
    }

    protected override void OnRegister() => Instances.Register(this);

    protected override void OnUpdate() =>
        Deliver(static call => Clock.Frame > call.Frame && (call.Answer.IsCompleted || Clock.Time >= call.Deadline));

    /// <summary>Makes no account, so that a late call cannot bring a deleted one back.</summary>
    private void RenewToken(LoginRequest credentials, Action retry, Action<BackendException>? onFailure) =>
        Send(credentials with { CreateAccount = false }, answer =>
        {
            if (answer.PlayerId != session?.PlayerId)
            {
                onFailure?.Invoke(new(BackendError.LoginRefused, "The login now belongs to another account."));
                return;
            }

            session = answer;
            retry();
        }, onFailure);

    private void Send<T>(BackendRequest<T> request, Action<T>? onSuccess, Action<BackendException>? onFailure)
    {
        var cancellation = new CancellationTokenSource();
        var answer = backend.SendAsync(request, session?.Token, cancellation.Token);
        pending.Add(new(answer, Clock.Frame, Clock.Time + TimeLimit, Finish));

        void Finish()
        {
            var error = FailureOf(answer);
            cancellation.Cancel();
            cancellation.Dispose();
            LastError = error?.Error;
            if (error == null)
            {
                onSuccess?.Invoke((T)answer.Result);
                return;
            }

            Log.Warning($"{request.GetType().Name} to {Location} failed: {error.Message}");
            onFailure?.Invoke(error);
        }
    }

    private static BackendException? FailureOf(Task answer) => answer.Status switch
    {
        TaskStatus.RanToCompletion => null,
        TaskStatus.Faulted => answer.Exception!.InnerException as BackendException
            ?? new(BackendError.Unavailable, answer.Exception.Message, answer.Exception),
        _ => new(BackendError.TimedOut, $"There was no answer within {TimeLimit} s."),
    };

    /// <summary>One at a time, because an answer's callback may make further calls.</summary>
    private void Deliver(Predicate<PendingCall> isDue)
    {
        while (pending.Find(isDue) is { } call)
        {
            pending.Remove(call);
            call.Finish();
        }
    }

    /// <summary>A call whose answer has not been handed over yet.</summary>
    private sealed record PendingCall(Task<object> Answer, long Frame, double Deadline, Action Finish);
}
