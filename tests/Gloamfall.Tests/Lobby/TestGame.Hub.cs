using Gloamfall.Backend;

namespace Gloamfall.Tests;

// Days, checkpoints and uploads, for the tests of the town view.
public sealed partial class TestGame
{
    /// <summary>A game in the town on a day of January 2030, whose 6th is a Sunday.</summary>
    public static TestGame InTownOn(int day, Action<SaveData> prepare, HeadlessMachine machine)
    {
        machine.Device.Now = January(day);
        return InTown(prepare, machine);
    }

    public static DateTime January(int day) => new(2030, 1, day, 9, 0, 0, DateTimeKind.Local);

    /// <summary>Loads the lobby afresh, as the end of a run does.</summary>
    public void ReturnToTown()
    {
        LoadSceneManager.LoadScene(Scene.LobbyScene);
        Step();
    }

    /// <summary>How many saves go up during an action and in the seconds after it.</summary>
    public int UploadsDuring(Action action)
    {
        int uploads = 0;
        Run(4);
        Machine.Intercept = request =>
        {
            uploads += request is UpdateUserDataRequest ? 1 : 0;
            return null;
        };
        action();
        Run(4);
        Machine.Intercept = null;
        return uploads;
    }

    public bool IsToasting(LanguageMessageKey message) =>
        Lobby.informationMsg.IsMessageShowing && Lobby.informationMsg.msg.Text == message.Text();
}
