/*
 * Checks that a preference store loses no data when its file cannot be written or read. Results
 * are read back through a new store or from the disk, so values held in memory cannot hide a
 * failure.
 */
namespace Gloamfall.Engine.Tests;

public sealed class PreferenceStoreTests : IDisposable
{
    private readonly HeadlessHost host = new();

    private string StorePath => Path.Combine(host.Device.DataFolder, "preferences.json");

    public void Dispose() => host.Dispose();

    [Fact]
    public void AFailedWriteIsLoggedAndLeavesTheOldFileWhole()
    {
        var store = new PreferenceStore(StorePath);
        store.SetInt("count", 1);
        store.Save();
        // A folder at this path makes the second save fail, which must not throw.
        Directory.CreateDirectory(StorePath + ".tmp");
        store.SetInt("count", 2);
        store.Save();

        Assert.Equal(1, new PreferenceStore(StorePath).GetInt("count"));
        Assert.Contains(host.LogLines, line => line.Contains("could not be written"));
    }

    [Theory]
    [InlineData("{\"count\": \"1")]
    [InlineData("[1]")]
    [InlineData("{\"count\": {}}")]
    public void AnUnreadableFileIsSetAside(string content)
    {
        // The contents are cut-off JSON, a root that is no object, and a value of an unsupported
        // kind. Opening must succeed with no keys, and the text must survive unchanged in one
        // renamed file.
        File.WriteAllText(StorePath, content);
        Assert.False(new PreferenceStore(StorePath).HasKey("count"));
        Assert.Equal(content, File.ReadAllText(Directory.GetFiles(host.Device.DataFolder, "*.unreadable-*").Single()));
    }
}
