namespace Gloamfall.Dev.Play;

/// <summary>One run in a game of its own, from a prepared save. The same seed gives the same run.</summary>
public static class Trial
{
    /// <summary>A morning on which each of the four towers stands.</summary>
    public static readonly DateTime[] TowerDays =
        [.. new[] { 7, 2, 4, 6 }.Select(day => new DateTime(2030, 1, day, 9, 0, 0, DateTimeKind.Local))];

    /// <param name="stage">Counted from 0. It is opened if the save has not reached it.</param>
    /// <param name="prepare">Changes a new player's save, in which all tutorials have been seen.</param>
    public static RunOutcome OfStage(
        int stage, HeroNameList hero, Action<SaveData> prepare, int seed, Habits? habits = null)
    {
        using var game = HeadlessGame.InTown(
            save =>
            {
                prepare(save);
                save.With(stage: Math.Max(stage, save.gameSaveData.highestStageAchieved)).WithJob(hero);
            },
            seed: seed);
        return new TestPlayer(game, seed) { Habits = habits ?? new() }.PlayStage(stage, SavePreparation.PlaceOf(hero));
    }

    /// <param name="tower">Giants, devils, dragons or mythic, from 0 to 3.</param>
    /// <param name="prepare">It must open the towers. The ticket is given.</param>
    public static RunOutcome OfTower(
        int tower, HeroNameList hero, Action<SaveData> prepare, int seed, Habits? habits = null)
    {
        using var machine = MachineOnDayOf(tower, seed);
        using var game = HeadlessGame.InTown(
            save =>
            {
                prepare(save);
                save.WithTickets(1).WithJob(hero);
            },
            machine, seed);
        return new TestPlayer(game, seed) { Habits = habits ?? new() }.PlayTower(SavePreparation.PlaceOf(hero));
    }

    /// <summary>A new machine whose calendar shows a day of that tower.</summary>
    public static HeadlessMachine MachineOnDayOf(int tower, int seed)
    {
        var machine = new HeadlessMachine(seed);
        machine.Device.Now = TowerDays[tower];
        return machine;
    }
}
