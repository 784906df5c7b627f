namespace Gloamfall.Lobby;

/// <summary>The captions inside the tips' pictures. They are keys of the tips' table.</summary>
public enum TipNote
{
    Storage,
    PotionBag,
    MorePower,
    SureDodge,
    SureCritical,
    ChooseHero,
    EnterPortal,
    Craft,
    Destroyed,
    Kept,
    Returned,
    Gifts,
    FreeChat,
    NewJob,
    DropRate,
    EveryDay,
    TowerTickets,
    OverTheEdge,
    Safe,
    Struck,
    NoAction,
    FirstAction,
    SecondAction,
    Nightfall,
    WhiteNight,
    Abandon,
    RunEnds,
    CloseGame,
    Resume,
    TakeTheBag,
    ShieldTile,
    StrikeTile,
}

/// <summary>Looks those captions up.</summary>
public static class TipNoteExtensions
{
    public static string Text(this TipNote key) => LanguageManager.Text(LanguageTable.TipWindow, key);
}
