using System.Text.Json;
using Gloamfall.Dev.Play;

namespace Gloamfall.Dev.Shots;

/// <summary>A walk through some of the screens. The name of each picture begins with the tour's.</summary>
public abstract class Tour(string name)
{
    /// <summary>Long enough for a window to open and a counter to run.</summary>
    private const float SettleSeconds = 0.7f;

    private Album album = null!;
    private HeadlessGame? game;
    private HeadlessMachine? machine;

    public static IEnumerable<Tour> All =>
    [
        new TitleTour(), new NewTownTour(), new LateTownTour(), new BattleTour(), new BoardTour(), new TipTour(),
        new TutorialTour(), new SaveTour(),
    ];

    public string Name => name;

    protected HeadlessGame Game => game!;

    protected TestPlayer Player => new(Game);

    protected LobbyUIManager Lobby => Game.Lobby;

    protected GameUIManager Hud => Game.Hud;

    protected static AlertMsg Question => MessageWidgets.Inst.alertMsg;

    public void Take(Album into)
    {
        album = into;
        try
        {
            Walk();
        }
        finally
        {
            SwitchOff();
        }
    }

    protected abstract void Walk();

    /// <summary>Starts a game on a new machine, at the title screen.</summary>
    protected void SwitchOn()
    {
        SwitchOff();
        machine = new HeadlessMachine();
        machine.Device.SystemLanguage = album.Locale;
        game = new HeadlessGame(machine);
    }

    /// <summary>Starts a game on a new machine, and signs in to a prepared save.</summary>
    protected void StartInTown(Action<SaveData>? prepare = null)
    {
        SwitchOn();
        Game.EnterTown(prepare);
        Game.Run(2);
    }

    /// <summary>Closes the game, and starts it again.</summary>
    protected void Restart()
    {
        Game.Close();
        game = new HeadlessGame(machine);
    }

    protected void Shoot(string screen, float after = SettleSeconds, (int Width, int Height)? size = null)
    {
        Game.Run(after);
        album.Add($"{name}-{screen}", Game, size);
    }

    protected void ClickAndShoot(Widget widget, string screen, float after = SettleSeconds)
    {
        Game.Click(widget, $"the way to {screen}");
        Shoot(screen, after);
    }

    /// <summary>Opens a building or a pop-up from wherever the town stands, and takes its picture.</summary>
    protected void Visit(CurrentLobbyState place, string screen)
    {
        Player.Open(place);
        Shoot(screen);
    }

    /// <summary>Takes the picture of the question that a click asks, and says no.</summary>
    protected void Decline(Widget widget, string screen)
    {
        ClickAndShoot(widget, screen);
        Game.Click(Question.cancelButton, $"the answer to {screen}");
        Game.Run(SettleSeconds);
    }

    /// <summary>A member's name as a part of a file's: <c>queen-zone</c>.</summary>
    protected static string Slug(Enum value) => JsonNamingPolicy.KebabCaseLower.ConvertName($"{value}");

    private void SwitchOff()
    {
        game?.Dispose();
        machine?.Dispose();
        (game, machine) = (null, null);
    }
}
