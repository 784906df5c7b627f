namespace Gloamfall.Lobby;

/// <summary>One page of tips.</summary>
/// <param name="textData">The key of its text; that of its title ends in "Title".</param>
/// <param name="image">Composes its picture.</param>
/// <param name="textYPos">How far the text stands above its usual place.</param>
public sealed record TipWindowData(LanguageTipWindow textData, Func<Widget> image, float textYPos = 0)
{
    public string Title => LanguageManager.GetLocalizedString(LanguageTable.TipWindow, $"{textData}Title");
}

/// <summary>The pages of one kind of tip.</summary>
public sealed class TipWindowDatas(params TipWindowData[] pages)
{
    public readonly List<TipWindowData> data = [.. pages];
}

/// <summary>The text keys of the guide lines of one floor of the first stage.</summary>
public sealed class GuideText(int lines)
{
    public readonly string[] guide = new string[lines];
}
