/*
 * Checks which daily noon reminders are planned after a start and which are shown while the game
 * runs. Planned starts a game on the given machine, runs it for two seconds and returns the
 * planned times, so moving the device clock between calls plays out later starts.
 */
namespace Gloamfall.Tests.Online;

public sealed class ReminderTests
{
    [Fact]
    public void AWeekOfLunchesStaysPlannedAndOneShowsOnlyWhileTheGameRuns()
    {
        using var machine = new HeadlessMachine();
        var wednesdayNoon = machine.Device.Now.Date.AddHours(12);
        Assert.Equal(Week(wednesdayNoon), Planned(machine));
        // A second start must replace the plan, not add another seven to it.
        Assert.Equal(Week(wednesdayNoon), Planned(machine));

        // Planned on the stroke of noon, today's reminder is still to come, and then due at once.
        using (var atNoon = new HeadlessMachine())
        {
            // One frame early, so noon strikes during the run: one of the seven is shown and six
            // remain.
            atNoon.Device.Now = wednesdayNoon - TimeSpan.FromSeconds(HeadlessHost.FrameTime);
            Assert.Equal(Week(wednesdayNoon.AddDays(1)).SkipLast(1), Planned(atNoon));
            Assert.Single(atNoon.Device.Notifications);
        }

        machine.Device.Now = wednesdayNoon.AddSeconds(1);
        Assert.Equal(Week(wednesdayNoon.AddDays(1)), Planned(machine));
        Assert.Empty(machine.Device.Notifications);

        // An entry without a time must not stop the next start.
        File.WriteAllText(Path.Combine(machine.Device.DataFolder, "reminders.json"), "[{\"Id\":1}]");
        machine.Device.Now = wednesdayNoon.AddDays(1).AddSeconds(-2);
        using var game = new TestGame(machine);
        // Noon falls two seconds into this run.
        game.Run(5);
        Assert.Equal(
            [(LanguageNotification.WednesdayTitle.Text(), LanguageNotification.WednesdayText.Text())],
            machine.Device.Notifications);
    }

    private static IEnumerable<DateTime> Week(DateTime first) =>
        Enumerable.Range(0, 7).Select(day => first.AddDays(day));

    private static List<DateTime> Planned(HeadlessMachine machine)
    {
        using var game = new TestGame(machine);
        game.Run(2);
        return [.. NotificationCenter.Inst.Scheduled.Select(reminder => reminder.FireTime)];
    }
}
