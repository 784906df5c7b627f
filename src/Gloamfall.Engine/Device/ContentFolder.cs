namespace Gloamfall.Engine;

/// <summary>Finds the folder of catalogues, texts, art and sound.</summary>
public static class ContentFolder
{
    /// <summary>The nearest <c>content</c> folder beside the program or above it.</summary>
    public static string Locate()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
        {
            string content = Path.Combine(folder.FullName, "content");
            if (Directory.Exists(content))
                return content;
        }

        throw new DirectoryNotFoundException($"There is no content folder at or above {AppContext.BaseDirectory}.");
    }
}
