using Gloamfall.Backend;

namespace Gloamfall.Dev.Play;

/// <summary>
/// The whole game on the headless host, from the title screen on. For several games in a row, make a
/// <see cref="HeadlessMachine"/>, pass it to each, and dispose one game before the next begins.
/// </summary>
public partial class HeadlessGame : HeadlessHost, IHands
{
    private readonly bool ownsMachine;
    private bool isDisposed;

    /// <summary>Starts the game and plays the first frame of the title screen.</summary>
    public HeadlessGame(HeadlessMachine? machine = null, int seed = 1)
        : this(machine ?? new HeadlessMachine(seed), machine == null, seed)
    {
    }

    private HeadlessGame(HeadlessMachine machine, bool ownsMachine, int seed) : base(seed, machine.Device)
    {
        Machine = machine;
        this.ownsMachine = ownsMachine;
        GameApp.Start(ContentFolder.Locate(), machine.Settings, machine);
        Step();
    }

    public HeadlessMachine Machine { get; }

    public DataManager Store => DataManager.Inst;

    /// <summary>The live save.</summary>
    public SaveData Save => Store.saveData;

    public IntroUIManager Title => IntroUIManager.Inst;

    /// <summary>The text that the backend holds as the profile's save; null where it holds none.</summary>
    public string? UploadedText => Machine.Call(new GetUserDataRequest(), SignInAside().Token)
        .Data.GetValueOrDefault(BackendSaveDataHandler.SaveKey);

    /// <summary>The save as it was last uploaded.</summary>
    public SaveData Uploaded => SaveReader.TryParse(UploadedText ?? "", out SaveData? save, out _)
        ? save
        : throw new InvalidOperationException("The backend holds no save.");

    /// <summary>A game in the town, see <see cref="EnterTown"/>.</summary>
    public static HeadlessGame InTown(Action<SaveData>? prepare = null, HeadlessMachine? machine = null, int seed = 1)
    {
        var game = new HeadlessGame(machine, seed);
        game.EnterTown(prepare);
        return game;
    }

    public bool IsIn(Scene scene) => Runtime.SceneName == scene.ToString();

    /// <summary>
    /// On a machine's first start: stores a new player's save with every tutorial and tip seen, as
    /// <paramref name="prepare"/> changes it, and signs in to that.
    /// </summary>
    public void EnterTown(Action<SaveData>? prepare = null)
    {
        var save = NewUserDataCreation.CreateFirstSave(SignInAside().PlayerId);
        Array.Fill(save.gameSaveData.tutorialCheck, true);
        Array.Fill(save.gameSaveData.tipWindowCheck, true);
        prepare?.Invoke(save);
        StoreSave(SaveJson.Write(save));
        PassIntro();
    }

    /// <summary>Accepts the terms if asked, and plays to the lobby's first frame.</summary>
    public void PassIntro()
    {
        if (!IntroUIManager.CheckTerms(0))
            Click(Title.termsAgreeButton);
        WaitUntil(() => IsIn(Scene.LobbyScene));
    }

    /// <summary>Puts a text on the backend as the profile's save, behind the game's back.</summary>
    public void StoreSave(string text) => Machine.Call(
        new UpdateUserDataRequest(new() { [BackendSaveDataHandler.SaveKey] = text }, DataPermission.Public),
        SignInAside().Token);

    /// <summary>Ends the game as closing its window does. Disposing it without this is like killing it.</summary>
    public void Close()
    {
        GameApp.Close();
        ThrowLoggedErrors();
        Dispose();
    }

    public override void Dispose()
    {
        if (isDisposed)
            return;

        isDisposed = true;
        base.Dispose();
        if (ownsMachine)
            Machine.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>Signs in to the profile behind the game's back.</summary>
    public LoginAnswer SignInAside() => Machine.Call(
        new LoginRequest(Machine.Settings.BackendTitleId, LoginProvider.Platform, DeviceIdentity.ProfileSecret!, true));
}
