namespace Gloamfall.Tests;

// Short forms for visits to the buildings and the shops.
public sealed partial class TestGame
{
    /// <summary>Long enough for a counter to run.</summary>
    public const float CountTime = 0.25f;

    /// <summary>A player who has opened the whole town and stands in one of its buildings.</summary>
    public static TestGame At(
        CurrentLobbyState building, Action<SaveData>? prepare = null, HeadlessMachine? machine = null)
    {
        var game = InTown(save =>
        {
            save.With(stage: 20);
            prepare?.Invoke(save);
        }, machine);
        game.Open(building);
        return game;
    }

    public bool HasDone(MissionDayType mission) => Save.gameSaveData.missionDayClearChecks[(int)mission].clear;

    /// <summary>Clicks, and lets the count that it starts run out.</summary>
    public void ClickAndCount(Widget widget)
    {
        Click(widget);
        Run(CountTime);
    }

    /// <summary>The uploaded save, once the uploads already asked for have landed.</summary>
    public SaveData UploadedSoon()
    {
        Run(1);
        return Uploaded;
    }
}
