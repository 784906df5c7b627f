using System.Text;
using Gloamfall.Backend;

namespace Gloamfall.Online;

/// <summary>The kind of login by which the player is signed in.</summary>
public enum LoginType
{
    None,
    Custom,
    Google,
    Apple,
}

/// <summary>The player's account: signing in, the display name, and deletion. Failures pass the error report.</summary>
public static class BackendAuthHandler
{
    private const string GuestPrefix = "GUEST_";

    /// <summary>Empty until a login has succeeded.</summary>
    public static string PlayerId => Account.PlayerId;

    /// <summary>The login before this one, in local time.</summary>
    public static DateTime? LastLoginTime => Account.LastLoginTime;

    public static LoginType CurrentLoginType => Account.LoginType;

    private static State Account => Instances.State<State>();

    private static string? GuestId => DeviceIdentity.UniqueIdentifier is { } device ? GuestPrefix + device : null;

    public static DateTime GetLastLoginTime() => LastLoginTime ?? default;

    public static void LoginWithGoogle(string idToken, Action? onSuccess, Action<string>? onFailure) =>
        Login(LoginType.Google, LoginProvider.Platform, idToken, onSuccess, onFailure);

    public static void LoginAsGuest(Action? onSuccess, Action<string>? onFailure)
    {
        if (GuestId is { } id)
            Login(LoginType.Custom, LoginProvider.CustomId, id, onSuccess, onFailure);
        else
            onFailure?.Invoke("This device has no usable identifier.");
    }

    public static void LoginWithApple(byte[] identityToken, Action? onSuccess, Action<string>? onFailure) =>
        Login(LoginType.Apple, LoginProvider.Apple, Encoding.UTF8.GetString(identityToken), onSuccess, onFailure);

    /// <summary>An account exists as soon as it holds any key at all.</summary>
    public static void CheckUserData(Action? onExistingUserData, Action? onNewUserData, Action<string>? onFailure) =>
        BackendLink.Inst.Call(
            new GetUserDataRequest(),
            answer => (answer.Data.Count > 0 ? onExistingUserData : onNewUserData)?.Invoke(),
            Reporting(onFailure));

    public static void SetDisplayName(string displayName, Action? onSuccess, Action<string>? onFailure) =>
        Call(new SetDisplayNameRequest(displayName), onSuccess, onFailure);

    /// <summary>Completes at once, without waiting for the backend's answer.</summary>
    public static void ChangeDisplayName(string newDisplayName, Action? onComplete = null)
    {
        SetDisplayName(newDisplayName, null, null);
        onComplete?.Invoke();
    }

    /// <summary>
    /// Removes all of the player's data, then the login. Uploads wait meanwhile; they end for good once the data is
    /// gone, and go on if it could not be removed.
    /// </summary>
    public static void DeleteAccount(Action? onSuccess, Action<string>? onFailure = null)
    {
        BackendSaveDataHandler.HoldUploads(() =>
            BackendLink.Inst.Call(new GetUserDataRequest(), RemoveAll, Reporting(GiveUp)));

        void RemoveAll(DataAnswer stored) =>
            Call(new UpdateUserDataRequest(KeysToRemove: [.. stored.Data.Keys]), Unlink, GiveUp);

        void Unlink()
        {
            Log.Info("User data cleared.");
            BackendSaveDataHandler.EndUploads();
            LocalSaveHandler.ClearGameData();
            ExecuteUnlinkRequests(UnlinkRequests(), onSuccess, onFailure);
        }

        void GiveUp(string report)
        {
            BackendSaveDataHandler.ResumeUploads();
            onFailure?.Invoke(report);
        }
    }

    /// <summary>Takes the requests off the list one after another; the first failure stops them.</summary>
    public static void ExecuteUnlinkRequests(
        List<Action<Action?, Action<string>?>> requests, Action? onSuccess, Action<string>? onFailure)
    {
        if (requests is not [var first, ..])
        {
            onSuccess?.Invoke();
            return;
        }

        requests.RemoveAt(0);
        first(() => ExecuteUnlinkRequests(requests, onSuccess, onFailure), onFailure);
    }

    public static void UnlinkCustomId(Action? onComplete, Action<string>? onError) =>
        Call(new UnlinkRequest(LoginProvider.CustomId, GuestId), onComplete, onError);

    public static void UnlinkGoogle(Action? onComplete, Action<string>? onError) =>
        Call(new UnlinkRequest(LoginProvider.Platform), onComplete, onError);

    public static void UnlinkApple(Action? onComplete, Action<string>? onError) =>
        Call(new UnlinkRequest(LoginProvider.Apple), onComplete, onError);

    private static List<Action<Action?, Action<string>?>> UnlinkRequests() => CurrentLoginType switch
    {
        LoginType.Custom => [UnlinkCustomId],
        LoginType.Google => [UnlinkGoogle],
        LoginType.Apple => [UnlinkApple],
        _ => [],
    };

    private static void Login(
        LoginType type, LoginProvider provider, string secret, Action? onSuccess, Action<string>? onFailure) =>
        BackendLink.Inst.SignIn(new(AppSettings.Inst.BackendTitleId, provider, secret, CreateAccount: true), answer =>
        {
            Account.PlayerId = answer.PlayerId;
            Account.LastLoginTime = answer.LastLoginTime?.LocalDateTime;
            Account.LoginType = type;
            onSuccess?.Invoke();
        }, Reporting(onFailure));

    private static void Call(BackendRequest<Done> request, Action? onSuccess, Action<string>? onFailure) =>
        BackendLink.Inst.Call(request, _ => onSuccess?.Invoke(), Reporting(onFailure));

    private static Action<BackendException> Reporting(Action<string>? onFailure) =>
        error => onFailure?.Invoke(error.Message);

    /// <summary>Who is signed in, and how.</summary>
    private sealed class State
    {
        public string PlayerId = "";
        public DateTime? LastLoginTime;
        public LoginType LoginType;
    }
}
