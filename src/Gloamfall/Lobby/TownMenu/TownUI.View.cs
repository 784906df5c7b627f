/*
 * Lays out the town menu. The bar of nine buildings and the folded view, a skyline with one
 * button, share the same place, and a row of three wide doors stands below them. The bar's slots
 * are made from Buildings, while the wide doors are written out here with their own texts and
 * actions. TownUI's other methods then open, mark and fold what is built here.
 */
namespace Gloamfall.Lobby;

public sealed partial class TownUI
{
    /// <summary>
    /// Splits the nine slots 5 + 4: ItemShop to Lake above, Tavern to Tomb below.
    /// </summary>
    private const int TopRowCount = 5;
    private const float BarTop = 24;
    private const float BarHeight = 400;

    /// <summary>
    /// Ui is read inside the lambda, at the click, so building the menu does not need
    /// LobbyUIManager.Inst yet.
    /// </summary>
    public readonly TownButtonSlot servantSlot = TownButtonSlot.Wide(
        "icons/Egg", LanguageHubKey.HubServants, LanguageHubKey.HubServantsNote, () => Ui.ChangeStateServant());

    public readonly TownButtonSlot accessoriesSlot = TownButtonSlot.Wide(
        "icons/Ring", LanguageHubKey.HubAccessories, LanguageHubKey.HubAccessoriesNote,
        () => Ui.ChangeStateAccessoriesShop());

    public readonly TownButtonSlot soulShopSlot = TownButtonSlot.Wide(
        "icons/SoulShop", LanguageHubKey.HubSoulShop, LanguageHubKey.HubSoulShopNote, () => Ui.ChangeStateSoulShop());

    /// <summary>The lobby places it, over its windows.</summary>
    public readonly TownOpenTween townOpenTween = new();

    /// <summary>What stands in the bar's place while that is folded.</summary>
    public readonly Widget townButtonCanvasGroup =
        new Widget().At(0, BarTop, LobbyLayout.WindowWidth, BarHeight).Closed();

    /// <summary>
    /// Not Closed, unlike townButtonCanvasGroup: the menu begins with the bar unfolded.
    /// </summary>
    public readonly Widget bgBarRectTransform = Kit.Panel().At(0, BarTop, LobbyLayout.WindowWidth, BarHeight);
    public readonly Label townText = Kit.Value(LanguageLobbyKey.Village.Text()).Tinted(Theme.Gold);
    public readonly BaseButton townButton;
    public readonly KitButton closeButton;

    /// <summary>
    /// One slot per entry, in the same order, which the indexer by TownButton relies on. Square
    /// gives a slot no name; UpdateTownIconName fills it in.
    /// </summary>
    private readonly TownButtonSlot[] _townButtonSlots =
        Array.ConvertAll(Buildings, door => TownButtonSlot.Square(door.Art, () => door.Enter(Ui)));

    public TownUI()
    {
        townButton = Kit.PrimaryButton(townText.Text, TownButtonClick).WithIcon(Art.Get("icons/Home"), 56);
        closeButton = Kit.IconButton("icons/Close", CloseBar, 68);
        closeButton.Style = Theme.GoldRoundButton;

        townButtonCanvasGroup.With(Skyline(), townButton.At(Anchor.BottomCenter, 0, -24));
        bgBarRectTransform.With(
            new Column(10).At(Anchor.BottomCenter, 0, -20).With(
                new Row(10).With(_townButtonSlots[..TopRowCount]),
                new Row(10).With(_townButtonSlots[TopRowCount..])),
            Kit.Plaque(townText, 260, 60).At(Anchor.TopCenter, 0, -28),
            closeButton.At(Anchor.TopRight, 2, -28));

        // Ends the menu 10 above the footer, so the row of wide doors at its bottom keeps clear of
        // it.
        const float Height = LobbyLayout.FooterTop - LobbyLayout.TownMenuTop - 10;
        this.At(LobbyLayout.Left, LobbyLayout.TownMenuTop, LobbyLayout.WindowWidth, Height).With(
            townButtonCanvasGroup,
            bgBarRectTransform,
            new Row(10).At(Anchor.BottomCenter).With(servantSlot, accessoriesSlot, soulShopSlot));
    }

    private static LobbyUIManager Ui => LobbyUIManager.Inst;

    /// <summary>The town from afar, its lights on.</summary>
    private static Widget Skyline()
    {
        var dusk = Color.Hex(0x9A90D0);
        (string Art, float Size)[] houses =
        [
            ("icons/Tomb", 130), ("icons/Foundry", 180), ("icons/Temple", 240), ("icons/SpecialShop", 190),
            ("icons/ItemShop", 150),
        ];
        // The negative gap makes neighbours overlap by 12: the five sizes add up to 890, less 4 ×
        // 12, which gives a row of 842. Align.End stands the houses on one line.
        return new Widget().Sized(LobbyLayout.WindowWidth, 270).With(
            new Image(Shapes.Glow) { Fit = ImageFit.Stretch }.At(0, 40, LobbyLayout.WindowWidth, 340)
                .Tinted(Theme.Violet.WithAlpha(0.45f)),
            new Row(-12) { Across = Align.End }.At(Anchor.BottomCenter)
                .With(houses.Select(house => Kit.Icon(house.Art, house.Size).Tinted(dusk))));
    }
}
