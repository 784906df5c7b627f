namespace Gloamfall.Online;

/// <summary>One row of a ranking board, ready to show.</summary>
public sealed class RankData
{
    /// <summary>From 1; 0 in the own row of a player who is not on the board.</summary>
    public int rank;

    public Sprite? icon;
    public string description = "";

    /// <summary>The rank as its label shows it: a dash for the unranked.</summary>
    public string RankText => rank > 0 ? $"{rank}" : "-";
}

/// <summary>The card of one of the three players with the best equipment.</summary>
public sealed class TopRankerData
{
    public Sprite? icon;
    public string equipmentLevel = "";
    public string nickNameAndEquipmentName = "";
}
