using Gloamfall.Backend;

namespace Gloamfall.Online;

/// <summary>Compares the title data's latest version with the game's own. The game goes on whatever it finds.</summary>
public sealed class UpdateChecker : Node
{
    private const int UpdateNotAvailable = 1;
    private const int UpdateAvailable = 2;

    public static string CurrentVersion => typeof(UpdateChecker).Assembly.GetName().Version!.ToString(3);

    /// <summary>Compares the numbers between the dots from the left. One that is missing or malformed is 0.</summary>
    public static bool IsNewerVersion(string currentVersion, string latestVersion)
    {
        string[] current = currentVersion.Split('.');
        string[] latest = latestVersion.Split('.');
        return Enumerable.Range(0, Math.Max(current.Length, latest.Length))
            .Select(i => Number(latest, i).CompareTo(Number(current, i)))
            .FirstOrDefault(order => order != 0) > 0;

        static int Number(string[] version, int i) => int.TryParse(version.ElementAtOrDefault(i), out int n) ? n : 0;
    }

    /// <summary>The check without status lines, for a platform on which the intro does not wait for it.</summary>
    public static IEnumerator CheckForUpdateIOS()
    {
        var query = QueryTitleData();
        yield return query;
        if (query.IsCompletedSuccessfully && CompareVersions(query.Result))
            yield return RedirectToAppStore();
    }

    protected override void OnStart() => StartRoutine(CheckForUpdateAndroid());

    private static Task<DataAnswer> QueryTitleData() =>
        BackendLink.AsTask<DataAnswer>((done, fail) => BackendLink.Inst.Call(new GetTitleDataRequest(), done, fail));

    /// <summary>Whether the published version is newer than this one.</summary>
    private static bool CompareVersions(DataAnswer titleData) =>
        IsNewerVersion(CurrentVersion, titleData.Data.GetValueOrDefault(GetTitleDataRequest.LatestVersionKey) ?? "");

    private static IEnumerator RedirectToAppStore()
    {
        IntroUIManager.Inst.informationMsg.Alpha = 1;
        yield return Utils.Seconds2;
        Utils.OpenPlayStore();
    }

    private static IEnumerator CheckForUpdateAndroid()
    {
        var query = QueryTitleData();
        yield return query;

        var title = IntroUIManager.Inst;
        if (query.Exception?.InnerException is BackendException error)
        {
            title.log.Text = LanguageIntroKey.StatusUpdateCheckFailed.Text();
            Log.Warning($"Update check failed: {error.Error}");
        }
        else if (CompareVersions(query.Result))
        {
            title.log.Text = LanguageIntroKey.StatusNewVersion.Text();
            Log.Info($"Update available. Redirecting to Play Store... {UpdateAvailable}");
            yield return RedirectToAppStore();
        }
        else
        {
            title.log.Text = LanguageIntroKey.StatusLatestVersion.Text();
            Log.Info($"No update available. {UpdateNotAvailable}");
        }

        IntroManager.Inst.updateCheck = true;
    }
}
