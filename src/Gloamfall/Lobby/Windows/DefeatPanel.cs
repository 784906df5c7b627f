/*
 * Lays out a picture, a note and one row for each Advice entry in a content area of fixed size,
 * and lets PopupFrame add the title, the window and the close button's place.
 */
namespace Gloamfall.Lobby;

/// <summary>What greets a player after a lost run: a few ways to do better.</summary>
public sealed class DefeatPanel : Widget
{
    private const float RowWidth = 860;

    /// <summary>
    /// Four rows of 124 with three gaps of 14 take 538 and end 40 above the bottom of 1010, so they
    /// start at 432, just under the note's end at 410. One more entry would cover the note.
    /// </summary>
    private static readonly (string Art, LanguageHubKey Text)[] Advice =
    [
        ("icons/LevelUp", LanguageHubKey.HubDefeatLevelPoints),
        ("icons/PotionBag", LanguageHubKey.HubDefeatPotions),
        ("icons/Forge", LanguageHubKey.HubDefeatEquipment),
        ("icons/Pouch", LanguageHubKey.HubDefeatStages),
    ];

    public readonly BaseButton closeButton = Kit.CloseButton(LanguageCommonKey.Close.Text());

    public DefeatPanel()
    {
        var content = new Widget().Sized(940, 1010).With(
            Kit.Icon("scenes/BloodMoon", 280).At(Anchor.TopCenter, 70, 10),
            Kit.Icon("icons/Tomb", 250).At(Anchor.TopCenter, -40, 80),
            Kit.Body(LanguageHubKey.HubDefeatNote.Text()).Tinted(Theme.SecondText).Centered().At(40, 330, RowWidth, 80),
            new Column(14).At(Anchor.BottomCenter, 0, -40).With(Advice.Select(line => AdviceRow(line.Art, line.Text))));
        this.Filling().Add(new PopupFrame(LanguageHubKey.HubDefeatTitle.Text(), content, closeButton));
    }

    private static Plate AdviceRow(string art, LanguageHubKey text) => new Plate(Theme.Tile).Sized(RowWidth, 124).With(
        Kit.Icon(art, 92).At(Anchor.CenterLeft, 20),
        Kit.Body(text.Text()).At(136, 8, RowWidth - 156, 108));
}
