/*
 * Checks the game's text tables as they are, then spoils single Korean entries and expects a
 * finding that names the key and the fault. A last test damages the raw bytes of a copied file,
 * since such a fault cannot be expressed as an ordinary text entry. It expects both the check and
 * the loading of the tables to name that file.
 */
using Gloamfall.Dev.Checks;

namespace Gloamfall.Tests.Checks;

/// <summary>The real texts pass, and the check names each kind of fault in a translation.</summary>
public class TextCheckTests
{
    [Fact]
    public void TheRealTextsAreWhole() => Assert.Empty(TextCheck.Run(ContentFolder.Locate()));

    /// <summary>
    /// A null text removes the key, and a key such as Shut, which the table lacks, is added.
    /// Japanese script in the Korean table counts as untranslated.
    /// </summary>
    [Theory]
    [InlineData(LanguageTable.Common, "Close", null, "is missing")]
    [InlineData(LanguageTable.Common, "Close", " ", "is empty")]
    [InlineData(LanguageTable.Common, "Shut", "닫기", "no enumeration")]
    [InlineData(LanguageTable.Common, "Close", "창 <color=red>Close</color>", "\"Close\" is not translated")]
    [InlineData(LanguageTable.Common, "Close", "閉じる", "is not translated")]
    [InlineData(LanguageTable.Common, "Close", "<color=#12>닫기</color>", "a tag that does not parse")]
    [InlineData(LanguageTable.Common, "Close", "<size=80%>닫기", "size tags do not pair up")]
    [InlineData(LanguageTable.UnitSkillInfo, "AvoidDescription2", "%<br>", "color tags do not pair up")]
    [InlineData(LanguageTable.Message, "DonateEquipment", "{0} 바치기", "placeholders differ")]
    [InlineData(LanguageTable.Message, "DonateEquipment", "{0} {1} {", "a brace that is no placeholder")]
    public void AFaultIsNamed(LanguageTable table, string key, string? text, string complaint)
    {
        var texts = Load("ko", table);
        if (text == null)
            texts.Remove(key);
        else
            texts[key] = text;

        // The English table is the reference, for instance for the placeholders that a translation
        // must keep.
        var findings = TextCheck.Findings("ko", table, texts, Load("en", table));

        Assert.Contains(findings, finding => finding.StartsWith($"{key}: ") && finding.Contains(complaint));
    }

    [Fact]
    public void HalfASurrogatePairInTheRawBytesNamesTheFileInTheCheckAndAtStart()
    {
        var copy = Directory.CreateTempSubdirectory("gloamfall-text");
        try
        {
            string content = ContentFolder.Locate();
            var texts = Directory.GetFiles(Path.Combine(content, "text"), "*", SearchOption.AllDirectories);
            foreach (string source in texts)
            {
                // Keeping the path relative to the content folder matters, because the messages
                // quote it.
                string target = Path.Combine(copy.FullName, Path.GetRelativePath(content, source));
                Directory.CreateDirectory(Path.GetDirectoryName(target)!);
                File.Copy(source, target);
            }

            string path = Path.Combine(copy.FullName, "text", "ko", "Common.json");
            byte[] bytes = File.ReadAllBytes(path);
            // The last quote closes the last text, so bytes put before it land inside a string and
            // leave the JSON structure whole.
            int quote = Array.LastIndexOf(bytes, (byte)'"');
            // These three bytes would encode U+D800, half of a surrogate pair, which UTF-8
            // forbids. Writing the text as a string would replace it, hence the raw bytes.
            File.WriteAllBytes(path, [.. bytes[..quote], 0xED, 0xA0, 0x80, .. bytes[quote..]]);

            Assert.Contains(TextCheck.Run(copy.FullName), finding => finding.Contains("text/ko/Common.json"));
            var error = Assert.Throws<ContentException>(() => new TextTables(copy.FullName, "ko"));
            Assert.Contains("text/ko/Common.json: is no UTF-8", error.Message);
        }
        finally
        {
            // Runs after a failed assertion too, so no copy is left behind.
            copy.Delete(recursive: true);
        }
    }

    /// <summary>
    /// Returns a new dictionary, which a test may edit without touching the loaded table.
    /// </summary>
    private static Dictionary<string, string> Load(string locale, LanguageTable table) =>
        new(new TextTables(ContentFolder.Locate(), locale)[table]);
}
