// What the HUD needs of types that are still being written. Whoever lands one deletes its lines here.
namespace Gloamfall.Lobby;

public sealed partial class HeroTopInformation : Widget
{
    public static HeroTopInformation Compact() => new HeroTopInformation().Sized(990, 170);
}

public static partial class HeroStatus
{
    public static void HeroInformation(UnitSaveData unitSaveData, HeroTopInformation targetUI) { } // PENDING
}

public sealed partial class ServantSlot
{
    public void SetServantGameSlot() { } // PENDING
}

public sealed partial class CardPreview
{
    public readonly List<Card> uiCards = [];
    public readonly Label cardInformationText = new();
    public Card? currentSelectCard;
}

public sealed partial class TipManager
{
    public readonly GuideText[] guideTexts = [];
}

public sealed partial class GuideText
{
    public string[] guide = [];
}

public sealed partial class TipWindow
{
    public void SetTipWindow(List<TipWindowData> pages, bool closeAllowed) { } // PENDING
}
