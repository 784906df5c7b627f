namespace Gloamfall.Data;

/// <summary>A readable copy of a save in the data folder, for testing. The shipped game never uses it.</summary>
public sealed class DevelopmentSaveFile(string dataFolder)
{
    /// <summary>A character of the save takes at most three bytes.</summary>
    private const int MostBytes = 3 * SaveBounds.MostCharacters;

    private readonly string path = Path.Combine(dataFolder, "saveData.json");

    public bool Exists => File.Exists(path);

    public void Write(SaveData save) => File.WriteAllText(path, SaveJson.Write(save, indented: true));

    /// <summary>The save, read and repaired as the backend's copy is; null where there is none.</summary>
    public SaveData? Read()
    {
        try
        {
            return Exists ? SaveReader.ReadOwn(SafeFile.ReadRegular(path, MostBytes)).Save : null;
        }
        catch (IOException error)
        {
            Log.Warning($"The save in {path} cannot be read: {error.Message}");
            return null;
        }
    }
}
