/*
 * Runs ArtCheck on a small library in a temporary folder and compares the full list of findings,
 * so that a false alarm fails as much as a missed one.
 */
using Gloamfall.Dev.Checks;

namespace Gloamfall.Tests.Services;

public sealed class ArtCheckTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("gloamfall-art");

    public void Dispose() => folder.Delete(recursive: true);

    [Fact]
    public void FindsPicturesThatAreMissingOrThatNothingNames()
    {
        const string Dot = "\n#ffffff o 1 1 1\n";
        Write("units", $"# Rabbit\n@Body\n# Body{Dot}# Rabit{Dot}");
        // Medal1 is covered by the interpolated name icons/Medal{n}.
        Write("icons", $"# Lock{Dot}# Tick{Dot}# Medal1{Dot}# Spare{Dot}");
        const string Code =
            """Get("icons/Lock"); Get("icons/Gone"); Icon("Tick"); Get($"icons/Medal{n}"); Say("Rabit");""";

        var findings = ArtCheck.Findings(new ArtLibrary(folder.FullName), ["units/Rabbit", "units/Titan"], [Code]);

        Assert.Equal(
            [
                "icons/Gone: no such picture",
                "units/Titan: no such picture",
                "icons/all.txt:7: nothing names icons/Spare",
                "units/all.txt:5: nothing names units/Rabit",
            ],
            findings);
    }

    private void Write(string group, string source) =>
        File.WriteAllText(Path.Combine(folder.CreateSubdirectory(group).FullName, "all.txt"), source);
}
