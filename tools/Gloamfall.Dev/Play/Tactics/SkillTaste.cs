namespace Gloamfall.Dev.Play;

/// <summary>Which of the offered skills the test player takes.</summary>
internal static class SkillTaste
{
    /// <summary>The offer that improves its card most; -1 where none does.</summary>
    public static int BestOffer()
    {
        var deck = CardManager.Inst;
        var (index, gain) = deck.skillCards
            .Select(offer => Worth(offer.originalCardData) - Worth(deck.cards[offer.originalCardIndex].cardData))
            .Index().MaxBy(offer => offer.Item);
        return gain > 0 ? index : -1;
    }

    private static int Worth(CardData card) => card.skillStyle switch
    {
        SkillStyle.PhysicalAll or SkillStyle.ExpandingQueenAttack => 6,
        SkillStyle.OneMoreTime => 5,
        SkillStyle.ShieldZone => 4,
        SkillStyle.Shield or SkillStyle.PhysicalCross or SkillStyle.PhysicalDiagonal => 3,
        _ => 0,
    };
}
