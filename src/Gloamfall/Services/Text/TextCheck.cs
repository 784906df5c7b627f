namespace Gloamfall.Services;

/// <summary>Checks that every language has all its tables, and that they can be read.</summary>
public static class TextCheck
{
    /// <summary>One line for each finding.</summary>
    public static IEnumerable<string> Run(string contentFolder) =>
        LanguageManager.LocaleCodes.Select(code => Fault(contentFolder, code)).OfType<string>();

    private static string? Fault(string contentFolder, string code)
    {
        try
        {
            _ = new TextTables(contentFolder, code);
            return null;
        }
        catch (ContentException error)
        {
            return error.Message;
        }
    }
}
