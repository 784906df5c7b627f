// What the HUD needs of types that are still being written. Whoever lands one deletes its lines here.
namespace Gloamfall.Lobby;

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
