/*
 * Carries the player's preferences and identity within the save; SaveReader calls a save damaged
 * when this record is missing or no object.
 */
namespace Gloamfall.Data;

/// <summary>The player's switches, name and account.</summary>
public sealed class Settings : SaveRecord
{
    public bool soundEffects;
    public bool backgroundMusic;
    public bool screenVibration;
    public bool highQualityMode;
    public string nickName = "";
    public string backendId = "";

    /// <summary>
    /// Builds a separate instance on each call; a bare new() would leave the four switches off.
    /// </summary>
    public static Settings GetDefaultSettings() => new()
    {
        soundEffects = true,
        backgroundMusic = true,
        screenVibration = true,
        highQualityMode = true,
        nickName = "NewPlayer",
        backendId = "None",
    };
}
