namespace Gloamfall.Online;

/// <summary>
/// Decides, for the whole game, what the player is told of the installed save and when it may replace the stored one.
/// A save that had to be repaired as it was read is not uploaded until the player plays on: what the game does of its
/// own accord (the new day's save, the entry rewards, the close of the window) leaves the stored text as it was. When
/// a repaired save does replace it, the stored text is first kept in the data folder, and stays there until a save
/// that needed no repair has been stored.
/// </summary>
public static class SaveKeeping
{
    public const string BackupFileName = "saveData.before-repair.json";

    private static State Keeping => Instances.State<State>();

    private static string BackupPath => Path.Combine(Platform.Device.DataFolder, BackupFileName);

    /// <summary>Takes in the save that the sign-in has just read and installed.</summary>
    public static void Begin(SaveReading reading)
    {
        Keeping.Reading = reading;
        (Keeping.IsPlayedOn, Keeping.IsBackedUp, Keeping.IsTold) = (false, false, false);
        DataManager.Inst.saveRepairs = [.. reading.Repairs];
        foreach (string repair in reading.Repairs)
            Log.Warning($"The save of {BackendAuthHandler.PlayerId} was repaired as it was read: {repair}");
    }

    /// <summary>No save is installed any more; the backup, if there is one, stays.</summary>
    public static void Forget() => Keeping.Reading = null;

    /// <summary>Whether an upload may go out. One that the player asked for counts as playing on.</summary>
    public static bool MayUpload(bool byPlayer)
    {
        Keeping.IsPlayedOn |= byPlayer;
        return Keeping.Reading is not { IsRepaired: true } || Keeping.IsPlayedOn;
    }

    /// <summary>Called as an upload goes out: the first of a repaired save keeps the text that it replaces.</summary>
    public static void BeforeUpload()
    {
        if (Keeping.Reading is not { IsRepaired: true } reading || Keeping.IsBackedUp)
            return;

        try
        {
            SafeFile.Write(BackupPath, reading.StoredText);
            Keeping.IsBackedUp = true;
            Log.Warning($"The save as it was stored before its repair is kept in {BackupPath}.");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The save as it was stored could not be kept in {BackupPath}: {error.Message}");
        }
    }

    /// <summary>Called when an upload has been stored.</summary>
    public static void OnStored()
    {
        Keeping.IsToldTooLarge = false;
        if (Keeping.Reading is { IsRepaired: false } && File.Exists(BackupPath))
            File.Delete(BackupPath);
    }

    /// <summary>Tells the player, once on entering the town, that the save was repaired.</summary>
    public static void TellOnArrival()
    {
        if (Keeping.Reading is not { IsRepaired: true } || Keeping.IsTold)
            return;

        Keeping.IsTold = true;
        Utils.NoticeMsg(LanguageMessageKey.SaveRepaired);
    }

    /// <summary>A save longer than the backend keeps is not sent; the player hears of it at once.</summary>
    public static void TellTooLarge(int length)
    {
        Log.Warning($"The save is {length} characters long, more than the {SaveBounds.MostCharacters} that are kept.");
        if (Keeping.IsToldTooLarge)
            return;

        Keeping.IsToldTooLarge = true;
        Utils.NoticeMsg(LanguageMessageKey.SaveTooLarge);
    }

    private sealed class State
    {
        public SaveReading? Reading;
        public bool IsPlayedOn;
        public bool IsBackedUp;
        public bool IsTold;

        /// <summary>Until a save is stored again, the player is told once that it is too large.</summary>
        public bool IsToldTooLarge;
    }
}
