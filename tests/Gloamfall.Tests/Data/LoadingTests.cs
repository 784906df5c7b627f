/*
 * Checks that CatalogCheck accepts the game's own content and names the place of each fault put
 * into it. The fault tests copy the content into a temporary folder, spoil one file there, run the
 * check on the copy and look for the expected text among the findings. The real content is only
 * read. Each test case has its own folder, which Dispose deletes.
 */
namespace Gloamfall.Tests.Data;

public sealed class LoadingTests : IDisposable
{
    /// <summary>
    /// The opening of a tower row without elite or normal enemies; each case adds totalFloor and
    /// the closing brackets.
    /// </summary>
    private const string Stage = """{ "name": "TowerGiant", "bossFloor": { "Titan": 1 }, """;

    private readonly DirectoryInfo copy = Directory.CreateTempSubdirectory("gloamfall-content");

    [Fact]
    public void TheGamesOwnContentIsSound() => Assert.Empty(CatalogCheck.Run(ContentFolder.Locate()));

    [Theory]
    [InlineData("npcs", """[{ "name": "Fenrir", "race": "Summon", "pwer": 3 }]""",
        "npcs.json > row 1 (Fenrir): unknown field \"pwer\"")]
    [InlineData("npcs", """[{ "name": "Fenrir", "race": "summon" }]""", "race: \"summon\" is no UnitRace")]
    [InlineData("npcs", """[{ "name": "Fenrir", "race": "7" }]""", "\"7\" is no UnitRace")]
    [InlineData("npcs", """[{ "name": "Fenrir" }]""", "\"race\" is missing")]
    [InlineData("npcs", """[{ "name": "Fenrir", "race": "Summon", "flags": ["range"] }]""", "\"range\" is no flag")]
    [InlineData("npcs", """[{ "name": "BraveKnight", "race": "Human" }]""", "already has a row")]
    [InlineData("npcs", """[{ "name": """, "catalogs/npcs.json: ")]
    [InlineData("heroes", """[{ "name": "FineBowman", "race": "Elf" }]""", "BraveKnight must come here")]
    [InlineData("towers", "[" + Stage + """ "totalFloor": 0 }]""", "totalFloor: must be a whole number of at least 1")]
    [InlineData("towers", "[" + Stage + """ "totalFloor": 3 }]""", "need elite and normal enemies")]
    [InlineData("towers", "[" + Stage + """ "totalFloor": 1 }]""", "towers.json: has 1 rows, not 4")]
    [InlineData("towers", """[{ "name": "TowerGiant", "totalFloor": 1, "bossFloor": { "Fenrir": 1 } }]""",
        "TowerGiant: Fenrir has no enemy row")]
    [InlineData("cards", """[{ "name": "BraveKnight", "deck": ["Pawn OneHit"] }]""", "no card can carry OneHit")]
    [InlineData("pools", """{ "Unit": 1, "Unit": 2 }""", "\"Unit\" is given twice")]
    [InlineData("lake", """
        [{ "result": "Beer", "materials": { "Wood": 2, "Salt": 1 } },
         { "result": "Bread", "materials": { "Salt": 1, "Wood": 2 } }]
        """, "row 2: an earlier recipe has the same materials")]
    [InlineData("../settings", """{ "termsUrl": "\uD800" }""", "settings.json > termsUrl: must be a text of whole")]
    [InlineData("../settings", """{ "\uDC00": "" }""", "settings.json: a field's name must be whole characters")]
    [InlineData("npcs", """[{ "name": "\uDFFF", "race": "Summon" }]""",
        "npcs.json > row 1 (\"\\uDFFF\") > name: must be a text of whole characters")]
    public void AFaultIsReportedWithItsPlace(string file, string text, string finding)
    {
        CopyContent();
        // A name of "../settings" leads out of the catalogs folder to the settings file beside it.
        File.WriteAllText(Path.Combine(copy.FullName, "catalogs", file + ".json"), text);

        Assert.Contains(finding, string.Join('\n', CatalogCheck.Run(copy.FullName)));
    }

    [Theory]
    [InlineData("shops", "\"SteelHelmet\", \"FleshGolemSteelArmor\"", "\"SteelHelmet\", \"SteelHelmet\"",
        "shops.json > forge: BraveKnight's third piece, SteelHelmet, has no boss aura")]
    public void AFaultWrittenIntoTheGamesOwnFileIsReported(string file, string written, string instead, string finding)
    {
        CopyContent();
        string path = Path.Combine(copy.FullName, "catalogs", file + ".json");
        string text = File.ReadAllText(path);
        // If the game's file changes and loses this text, Replace would do nothing; this check
        // then names the real cause.
        Assert.Contains(written, text);
        File.WriteAllText(path, text.Replace(written, instead));

        Assert.Contains(finding, string.Join('\n', CatalogCheck.Run(copy.FullName)));
    }

    public void Dispose() => copy.Delete(recursive: true);

    private void CopyContent()
    {
        string content = ContentFolder.Locate();
        string[] catalogs = Directory.GetFiles(Path.Combine(content, "catalogs"), "*", SearchOption.AllDirectories);
        // The settings file lies outside catalogs, so it is added by hand.
        foreach (string source in catalogs.Append(Path.Combine(content, "settings.json")))
        {
            // The relative path keeps subfolders in place, so the check finds the same layout in
            // the copy.
            string target = Path.Combine(copy.FullName, Path.GetRelativePath(content, source));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(source, target);
        }
    }
}
