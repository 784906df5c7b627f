namespace Gloamfall.Services;

/// <summary>Tells the time by which days and towers change.</summary>
public static class TimeManager
{
    private static readonly HttpClient Web = new() { Timeout = TimeSpan.FromSeconds(10) };

    /// <summary>
    /// Reads the local time off a web server's answer, and never calls back if that fails. Without an address in
    /// the settings, the device's clock answers at once.
    /// </summary>
    public static IEnumerator GetCurrentTimeFromServer(Action<DateTime> onSuccess)
    {
        string url = AppSettings.Inst.NetworkTimeUrl;
        if (url == "")
        {
            onSuccess(Clock.Now);
            yield break;
        }

        var request = Task.Run(() => ReadDateHeader(url));
        yield return request;
        if (!request.IsCompletedSuccessfully)
            Log.Warning("Network Error: " + (request.Exception?.InnerException?.Message ?? "the request timed out"));
        else if (request.Result is { } date)
            onSuccess(date.LocalDateTime);
    }

    private static async Task<DateTimeOffset?> ReadDateHeader(string url)
    {
        using var response = await Web.GetAsync(url, HttpCompletionOption.ResponseHeadersRead);
        return response.EnsureSuccessStatusCode().Headers.Date;
    }
}
