namespace Gloamfall.Tests.Online;

public sealed class ReminderTests
{
    [Fact]
    public void AWeekOfLunchesStaysPlannedAndOneShowsOnlyWhileTheGameRuns()
    {
        using var machine = new HeadlessMachine();
        var wednesdayNoon = machine.Device.Now.Date.AddHours(12);
        Assert.Equal(Week(wednesdayNoon), Planned(machine));
        Assert.Equal(Week(wednesdayNoon), Planned(machine));

        machine.Device.Now = wednesdayNoon.AddSeconds(1);
        Assert.Equal(Week(wednesdayNoon.AddDays(1)), Planned(machine));
        Assert.Empty(machine.Device.Notifications);

        File.WriteAllText(Path.Combine(machine.Device.DataFolder, "reminders.json"), "[{\"Id\":1}]");
        machine.Device.Now = wednesdayNoon.AddDays(1).AddSeconds(-2);
        using var game = new TestGame(machine);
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
