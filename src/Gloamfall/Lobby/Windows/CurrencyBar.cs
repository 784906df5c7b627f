/*
 * Builds a row of icon counters in its constructor and keeps their labels in public fields.
 * ShowGoods writes five of them from the save, while coin and gem are left for others to write.
 */
namespace Gloamfall.Lobby;

/// <summary>The player's coins, gems and other goods along the top of the lobby. A click names one.</summary>
public sealed class CurrencyBar : Plate
{
    public readonly Label coin, gem, fishCount, fieldShuffleCount, entryTicketCount, entryMythicTicketCount;
    public readonly Label soulFrostCount;

    private readonly Row counters = new Row(6).At(Anchor.Center);

    public CurrencyBar() : base(Theme.Flat)
    {
        // Takes the presses that land between the counters too.
        TakesPointer = true;
        this.At(0, 0, Screen.Width, LobbyLayout.CurrencyBarHeight).Tinted(Theme.Ground)
            .With(counters, Kit.Rule(Screen.Width, 3).At(Anchor.BottomLeft).Tinted(Theme.Brass.WithAlpha(0.7f)));
        // The order of the calls is the order in the row. The widths add up to 1020, and six gaps
        // of 6 bring the row to 1056, which has to fit the bar.
        coin = AddCounter("icons/Coin", 196, DropItemName.Coin.Text());
        gem = AddCounter("icons/Gem", 160, DropItemName.Gem.Text());
        fishCount = AddCounter("icons/Fish", 132, DropItemName.FishyFish.Text());
        fieldShuffleCount = AddCounter("icons/Scroll", 124, DropItemName.FieldShuffle.Text());
        entryTicketCount = AddCounter("icons/Ticket", 124, LanguageHubKey.HubTickets.Text());
        entryMythicTicketCount = AddCounter("icons/MythicTicket", 124, LanguageHubKey.HubMythicTickets.Text());
        soulFrostCount = AddCounter("icons/SoulFrost", 160, DropItemName.SoulFrost.Text());
    }

    /// <summary>Writes all but the coins and gems, which count.</summary>
    public void ShowGoods(GameSaveData progress)
    {
        fishCount.Text = $"{progress.fish}";
        fieldShuffleCount.Text = $"{progress.fieldShuffle}";
        entryTicketCount.Text = $"{progress.towerEntryTicket}";
        entryMythicTicketCount.Text = $"{progress.mythicTowerEntryTicket}";
        soulFrostCount.Text = $"{progress.soulFrost}";
    }

    private Label AddCounter(string art, float width, string name)
    {
        var counter = new Counter(Art.Get(art), width);
        // The name is a text already looked up, so it stays as it was when the bar was built.
        counters.Add(counter.Explained(() => name));
        return counter.Label;
    }
}
