/*
 * Draws the entries of the ranking window: RankSlot as a flat row, TopRankerSlot as a card for one
 * of the first three places. Each is laid out once in its constructor and filled by Show, which
 * can be called again with new data. A place without data is not hidden but shows a text that says
 * so.
 */
namespace Gloamfall.Lobby;

/// <summary>One row of a ranking board.</summary>
public sealed class RankSlot : Widget
{
    public const float Pitch = 87.5f;
    public const float RowWidth = 972;

    public readonly Image icon = new();
    public readonly Label description = Kit.Value().OfSize(32).Tinted(Theme.Lilac);
    public readonly Label rank = Kit.Heading().Tinted(Theme.Gold).Centered();

    public RankSlot(PlateStyle style)
    {
        (description.Wraps, description.MinScale, rank.Wraps, rank.MinScale) = (false, 0.5f, false, 0.4f);
        // The text starts at 206 and is 972 - 226 = 746 wide, so it ends at 952 and leaves 20 free
        // at the right.
        this.Sized(RowWidth, Pitch).Add(new Plate(style).Filling(0, 3))
            .With(rank.At(12, 4, 96, 74), icon.At(116, 6, 70, 70), description.At(206, 4, RowWidth - 226, 74));
    }

    public void Show(RankData data)
    {
        rank.Text = data.RankText;
        icon.Sprite = data.icon;
        description.Text = data.description == "" ? LanguagePanelKey.PanelUnranked.Text() : data.description;
    }
}

/// <summary>The card of one of the three best pieces of equipment.</summary>
public sealed class TopRankerSlot : Plate
{
    public readonly Image icon = new();
    public readonly Label equipmentLevel = Kit.Title().OfSize(TextSize.Heading);
    public readonly Label nickNameAndEquipmentName = Kit.Body().Centered();

    private readonly Image vacancy = Kit.Icon("icons/Crown", 96).At(Anchor.Center).Tinted(Theme.Line);

    public TopRankerSlot(int place, Color metal, float height) : base(Theme.Tile with { Corner = 22, Edge = metal })
    {
        nickNameAndEquipmentName.MinScale = 0.5f;
        var medal = new Plate(Theme.Rounded with { Face = Theme.TintableFace }).Sized(56, 56).Tinted(metal)
            .With(Kit.Value($"{place}").Tinted(Theme.DarkText).Centered().Filling());
        // The showcase takes the height that the rest of the card leaves: 222 on a card of 400,
        // 188 on one of 366. Starting at 48, it ends 10 above the text.
        float ring = height - 178;
        this.Sized(324, height).With(
            new Showcase(ring, Theme.Violet).At(Anchor.TopCenter, 0, 48)
                .With(vacancy, icon.Filling(14, 14), equipmentLevel.At(Anchor.BottomRight, 24)),
            nickNameAndEquipmentName.At(14, height - 120, 296, 108),
            medal.At(Anchor.TopCenter, 0, -22));
    }

    public void Show(TopRankerData? ranker)
    {
        // Null means the place is vacant. The crown then shows, and the blank sprite removes the
        // picture of whoever was there before.
        vacancy.Active = ranker == null;
        icon.Sprite = ranker?.icon ?? DataManager.Inst.blankSprite;
        equipmentLevel.Text = ranker?.equipmentLevel ?? "";
        nickNameAndEquipmentName.Text = ranker?.nickNameAndEquipmentName ?? LanguagePanelKey.PanelVacant.Text();
        nickNameAndEquipmentName.Color = ranker == null ? Theme.Edge : Theme.Text;
    }
}
