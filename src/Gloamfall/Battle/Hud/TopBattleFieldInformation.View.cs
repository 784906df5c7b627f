/*
 * Lays out the panel that describes a unit or tile and fills in its text. Build runs once and
 * places the portrait, title, scrolling description, move style and hero numbers.
 * FinalDisplayInformation then runs for each new subject: it divides the joined lines into title
 * and description and fits the text to the room left beside the move style.
 */
namespace Gloamfall.Battle;

public sealed partial class TopBattleFieldInformation
{
    private const float TextLeft = 244;

    private static readonly Color FoeColor = Color.Hex(0xB04458);
    private static readonly Color FriendColor = Color.Hex(0x3F78C8);

    private static readonly PlateStyle PortraitStyle = Theme.Slot with
    {
        Face = new Shade(new Color(0.18f, 0.2f, 0.4f), new Color(0.8f, 0.8f, 0.85f)),
        Edge = Color.White.WithAlpha(0.25f),
        EdgeWidth = 2,
    };

    public readonly Image topUITargetImage = new();

    /// <summary>The first line of the description.</summary>
    public readonly Label topUITitle = Kit.Value().OfSize(36);

    public readonly Label topUIDescription = Kit.Body().OfSize(27);
    public readonly HeroTopInformation heroTopInformation = HeroTopInformation.Compact();
    public readonly MonsterMoveStyle monsterMoveStyle = new(196);

    private readonly Plate portrait = new(PortraitStyle);

    /// <summary>
    /// Made on first use around topUIDescription, then kept, so Build and FinalDisplayInformation
    /// work on the same view.
    /// </summary>
    private ScrollView Scroll => field ??= Kit.Scroll(topUIDescription);

    public void FinalDisplayInformation(IEnumerable<string> lines, Sprite? sprite)
    {
        // Cuts at the first break only: "Name<br><br>A<br>B" gives the title "Name" and the rest
        // "<br>A<br>B", whose leading break is then trimmed. Without a break there is no second
        // part, and the description is empty.
        string[] parts = string.Concat(lines).Split("<br>", 2);
        topUITargetImage.Sprite = sprite;
        topUITitle.Text = parts[0];
        topUIDescription.Text = UnitDescription.WithoutOuterBreaks(parts.ElementAtOrDefault(1) ?? "");

        // Reads monsterMoveStyle.Active, so callers must set that first. At a width of 1044 the
        // text gets 1044 - 244 - 24 = 776, less the move style's width and a gap of 10 when it
        // shows.
        Scroll.Width = Width - TextLeft - 24 - (monsterMoveStyle.Active ? monsterMoveStyle.Width + 10 : 0);
        topUIDescription.Width = Scroll.Width - 12;
        // Starts a new description at its top, however far the last one was scrolled.
        Scroll.Offset = 0;
    }

    private void Build()
    {
        Style = Theme.PlainPanel with { Edge = Theme.GoldEdge, EdgeWidth = 4 };
        AnswersPointer = topUITitle.Wraps = false;
        topUITitle.MinScale = 0.6f;
        topUIDescription.LineHeight = 1.22f;
        this.At(18, 118, 1044, 512).Closed().With(
            portrait.At(26, 26, 200, 262).With(topUITargetImage.Filling(4, 4)),
            topUITitle.At(TextLeft, 20, 776, 52),
            Scroll.At(TextLeft, 78, 560, 216),
            monsterMoveStyle.At(Anchor.TopRight, -26, 88),
            Kit.Divider(988).At(Anchor.TopCenter, 0, 298),
            heroTopInformation.At(Anchor.BottomCenter, 0, -16));
    }
}
