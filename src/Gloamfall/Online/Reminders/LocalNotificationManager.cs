/*
 * On start, registers the lunch channel and then plans a noon reminder for each of the next seven
 * days. The channel has to come first, because Send looks it up by its id. For each day the
 * message is put into _title and _text, which the scheduling step then reads, so those two calls
 * must keep their order. A day that is already planned is recognised by its id and keeps the text
 * it was stored with.
 */
using static Gloamfall.Data.LanguageNotification;

namespace Gloamfall.Online;

/// <summary>Keeps the coming week's lunch-time reminders scheduled.</summary>
public sealed class LocalNotificationManager : Node
{
    public const string Channel = "gloamfall_lunch_channel";

    private const int DefaultImportance = 3;
    private const int LunchHour = 12;
    private const int DaysAhead = 7;

    private string _title = "";
    private string _text = "";

    protected override void OnStart()
    {
        InitializeNotifications();
        ScheduleWeeklyNotifications();
    }

    private static void InitializeNotifications() => NotificationCenter.Inst.RegisterChannel(
        new(Channel, "Lunch Notification", "Lunch time notifications", DefaultImportance));

    private void ScheduleWeeklyNotifications()
    {
        var first = Clock.Moved(Clock.Now.Date, TimeSpan.FromHours(LunchHour));
        // At exactly 12:00 today still counts; at 12:01 the first reminder moves to tomorrow and
        // the seventh falls a week from today.
        if (Clock.Now > first)
            first = Clock.Moved(first, TimeSpan.FromDays(1));

        // Days past the end of the calendar are not there to be reminded of.
        var days = Enumerable.Range(0, DaysAhead).Select(day => Clock.Moved(first, TimeSpan.FromDays(day)));
        foreach (var time in days.Where(time => time < DateTime.MaxValue))
        {
            SetNotificationMessage(time);
            ScheduleNotification(time);
        }
    }

    private void SetNotificationMessage(DateTime notificationTime)
    {
        var (title, text) = notificationTime.DayOfWeek switch
        {
            DayOfWeek.Monday or DayOfWeek.Tuesday => (MondayTitle, MondayText),
            DayOfWeek.Wednesday or DayOfWeek.Thursday => (WednesdayTitle, WednesdayText),
            DayOfWeek.Friday or DayOfWeek.Saturday => (FridayTitle, FridayText),
            _ => (SundayTitle, SundayText),
        };
        _title = title.Text();
        _text = text.Text();
    }

    private void ScheduleNotification(DateTime notificationTime)
    {
        // The id follows from the moment, which is how a later start knows the days that are already scheduled.
        int id = (int)notificationTime.Ticks ^ (int)(notificationTime.Ticks >> 32);
        // Send appends without looking for duplicates, so without this check a later start would
        // add the same noon again.
        if (!NotificationCenter.Inst.IsScheduled(id))
            NotificationCenter.Inst.Send(new(_title, _text, "icon_small", "icon_large", notificationTime), Channel, id);
    }
}
