namespace Gloamfall.Data;

/// <summary>A readable copy of a save in the data folder, for testing. The shipped game never uses it.</summary>
public sealed class DevelopmentSaveFile(string dataFolder)
{
    private readonly string path = Path.Combine(dataFolder, "saveData.json");

    public bool Exists => File.Exists(path);

    public void Write(SaveData save) => File.WriteAllText(path, SaveJson.Write(save, indented: true));

    /// <summary>Null where the file is missing or holds no save.</summary>
    public SaveData? Read() => Exists && SaveJson.TryRead(File.ReadAllText(path), out SaveData? save) ? save : null;
}
