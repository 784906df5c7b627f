using Gloamfall.Backend;

namespace Gloamfall.Online;

/// <summary>Fetches the news from the title data.</summary>
public static class BackendNewsManager
{
    /// <summary>Empty until it has loaded.</summary>
    public static string LatestNewsBody => Instances.State<State>().Body;

    /// <summary>Loads the news of a locale code. Where there is none, or the call fails, nothing changes.</summary>
    public static void LoadNews(string key) =>
        BackendLink.Inst.Call(new GetTitleDataRequest(), answer => OnTitleDataReceived(answer, key), null);

    private static void OnTitleDataReceived(DataAnswer answer, string key)
    {
        if (answer.Data.GetValueOrDefault(key) is { } news)
            Instances.State<State>().Body = news;
    }

    /// <summary>The news as last fetched.</summary>
    private sealed class State
    {
        public string Body = "";
    }
}
