namespace Gloamfall.Lobby;

/// <summary>
/// A small board in a tip's picture, drawn from rows of letters with a slash between them: <c>.</c> floor, <c>o</c> a
/// cell to move to, <c>x</c> an enemy's cell in reach, <c>!</c> a threatened cell, <c>*</c> a cell that a skill
/// strikes, <c>f</c> fire and <c>Q</c> a queen tile.
/// </summary>
internal sealed class TipBoard : Widget
{
    private readonly float cellSize;

    public TipBoard(string map, float cellSize = 128)
    {
        this.cellSize = cellSize;
        string[] rows = map.Split('/');
        Size = new Vector2(rows[0].Length, rows.Length) * cellSize;
        var ground = Art.Tiles(LanguageStageTitleKey.DesolateLandOfBetrayers);
        foreach (var (y, row) in rows.Index())
        {
            foreach (var (x, letter) in row.Index())
            {
                On(x, y, new Image(ground.Floors[(x + y) % 2])).With(Marks(letter).Select(mark => mark.Filling()));
                if (y == rows.Length - 1)
                    On(x, y + 1, new Image(ground.Rims[x % ground.Rims.Count]));
            }
        }
    }

    public TipBoard Hero(int x, int y, int power, UnitName unit = UnitName.BraveKnight) =>
        Stand(x, y, unit, TipSketch.Power(power, true));

    public TipBoard Enemy(int x, int y, UnitName unit, int power) => Stand(x, y, unit, TipSketch.Power(power, false));

    /// <summary>Lays a piece over a cell, or beside the board.</summary>
    public TipBoard Lay(float x, float y, Widget piece)
    {
        On(x, y, new Widget()).Add(piece.At(Anchor.Center));
        return this;
    }

    public TipBoard Note(float x, float y, TipNote note, Color color)
    {
        var label = Kit.Value(note.Text()).OfSize(TextSize.Body).Tinted(color);
        return Lay(x, y, new Row { Padding = new Vector2(18, 6) }.With(new Plate(Theme.Pill).Filling(), label));
    }

    private static Widget[] Marks(char letter) => letter switch
    {
        'o' => [Picture("tiles/Pointer").Tinted(Color.Hex(0xFFD45A)), Picture("tiles/PointerSpark")],
        'x' => [Picture("tiles/Pointer").Tinted(Color.Hex(0xFFD45A)), Picture("tiles/StrikeGround")],
        '!' => [new Image(Art.ThreatMarkers[0])],
        '*' => [Picture("tiles/Pointer").Tinted(Theme.Avoid)],
        'f' => [Picture("tiles/Pointer").Tinted(Theme.Orange), Flame()],
        'Q' => [Picture("tiles/QueenTile")],
        _ => [],
    };

    private static Image Picture(string art) => new(Art.Get(art));

    private static Widget Flame() => new Widget().With(Picture("icons/Flame").Filling(14, 14).Tinted(Theme.Orange));

    private TipBoard Stand(int x, int y, UnitName unit, Widget power)
    {
        On(x, y, new Widget()).With(Kit.Icon(Art.Unit(unit), cellSize * 1.12f).At(Anchor.BottomCenter), power);
        return this;
    }

    private Widget On(float x, float y, Widget piece) => Add(piece.At(x * cellSize, y * cellSize, cellSize, cellSize));
}
