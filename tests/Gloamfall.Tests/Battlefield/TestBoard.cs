namespace Gloamfall.Tests;

/// <summary>
/// A battlefield without the battle around it, laid from a picture whose bottom left cell is (0, 0):
/// <c>.</c> floor, <c>#</c> obstacle, <c>_</c> no tile, <c>H</c> the acting hero, <c>a</c> to <c>d</c> allied NPCs,
/// <c>e</c> to <c>z</c> enemies, <c>B</c> a shielded boss. Units enter the lists in the order of their letters.
/// All are plain: power 10, a king's move, one hit on the four neighbours, no flags. Nothing drops by chance.
/// </summary>
public sealed partial class TestBoard : HeadlessHost
{
    public const int PlainPower = 10;

    private const UnitName HeroKind = UnitName.BraveKnight;
    private const UnitName AllyKind = UnitName.MischievousRacoon;
    private const UnitName EnemyKind = UnitName.DismemberedCrawler;

    private readonly Dictionary<char, Unit> marked = [];
    private readonly Cell size;

    /// <param name="picture">Rows from the top, split by line breaks or slashes. Spaces do not count.</param>
    /// <param name="define">Changes the definition of the unit with a given letter before it is created.</param>
    /// <param name="stage">The stage, counted from 0.</param>
    /// <param name="seed">The seed of the rules' random source.</param>
    public TestBoard(string picture, Action<char, UnitData>? define = null, int stage = 0, int seed = 1) : base(seed)
    {
        SharedServices.Start(ContentFolder.Locate());
        Step();
        PrepareRun(stage);
        Show(BattleScene(), nameof(Scene.GameScene));
        Game.currentStageNumber = stage;

        var marks = Read(picture);
        size = new Cell(marks.Max(entry => entry.Cell.X) + 1, marks.Max(entry => entry.Cell.Y) + 1);
        Grid.obstaclesPos.AddRange(marks.Where(entry => entry.Mark == '#').Select(entry => entry.Cell));
        Do(done => Grid.LayBoard([.. marks.Where(entry => entry.Mark != '_').Select(entry => entry.Cell)], done));

        foreach (var (cell, mark) in marks.Where(entry => char.IsLetter(entry.Mark)).OrderBy(entry => entry.Mark))
            marked.TryAdd(mark, PutPlain(mark, cell, define));
        if (marked.TryGetValue('H', out var hero))
            Game.currentTurnAllyUnit = hero;
        if (UnitManager.GetAllUnits() is [var first, ..])
            Registry.UpdateAllPositions(first);
    }

    public GameManager Game => GameManager.Inst;

    public TileManager Grid => TileManager.Inst;

    public UnitManager Registry => UnitManager.Inst;

    public DataManager Store => DataManager.Inst;

    public SaveData Save => Store.saveData;

    public Unit Hero => this['H'];

    /// <summary>The first unit that the picture drew with a letter.</summary>
    public Unit this[char mark] => marked[mark];

    /// <summary>A picture as this class writes them: no spaces, rows split by slashes.</summary>
    public static string Tidy(string picture) => string.Join('/', Rows(picture));

    /// <summary>Places a unit of a real kind, as the run's table has it.</summary>
    public Unit Put(UnitName kind, Cell cell, string tag = Utils.Enemy)
    {
        var unit = UnitCreate.CreateUnit(kind, cell, tag);
        UnitManager.GetSameSideUnitsByTag(tag).Add(unit);
        Registry.UpdateAllPositions(unit);
        return unit;
    }

    public DropItem Drop(DropItemName item, Cell cell) => Grid.LayDrop(Utils.ItemRow(item).itemSaveData, cell);

    /// <summary>Plays until an operation calls back, which it may do only once. Returns the seconds taken.</summary>
    public float Do(Action<Action> operation)
    {
        int calls = 0;
        double start = Clock.Time;
        operation(() => Assert.True(++calls == 1, "The operation called back twice."));
        WaitUntil(() => calls > 0, what: "the operation has called back");
        return (float)(Clock.Time - start);
    }

    /// <summary>The board as it stands. A unit that came later is <c>A</c> or <c>E</c>, by side.</summary>
    public string Picture() => Paint(cell => UnitManager.GetAllUnits().Find(unit => unit.Cell == cell) switch
    {
        { } unit => marked.Where(entry => entry.Value == unit).Select(entry => entry.Key).FirstOrDefault(unit.Tag[0]),
        _ when Grid.obstaclesPos.Contains(cell) => '#',
        _ => Grid.AllTilePositionsMap.ContainsKey(cell) ? '.' : '_',
    });

    /// <summary>A picture with <c>*</c> on the given cells and <c>.</c> on all others.</summary>
    public string Draw(IEnumerable<Cell> cells) => Paint(cell => cells.Contains(cell) ? '*' : '.');

    /// <summary>The battle's managers, with no state machine running.</summary>
    private static Node BattleScene() => new Node().With(
        new Camera { Background = Theme.Ground },
        new GameUIManager(), new GameManager(), new TouchManager(),
        new TileManager(), new UnitManager(), new TipManager());

    private static string[] Rows(string picture) =>
        picture.Replace(" ", "").Split(['\n', '/'], StringSplitOptions.RemoveEmptyEntries);

    private static List<(Cell Cell, char Mark)> Read(string picture) =>
    [
        .. from row in Enumerable.Reverse(Rows(picture)).Index()
           from mark in row.Item.Index()
           select (new Cell(mark.Index, row.Index), mark.Item),
    ];

    private string Paint(Func<Cell, char> markAt) => string.Join('/',
        from y in Enumerable.Range(0, size.Y).Reverse()
        select string.Concat(Enumerable.Range(0, size.X).Select(x => markAt(new Cell(x, y)))));

    private void PrepareRun(int stage)
    {
        Store.saveData = NewUserDataCreation.CreateFirstSave("test");
        Array.Fill(Save.gameSaveData.tutorialCheck, true);
        Array.Fill(Save.gameSaveData.tipWindowCheck, true);
        Save.gameSaveData.itemDropRate = 0;
        LobbyUIManager.currentDeployedHeroIndex = 0;
        Store.tiles.ExtractAndStoreTilemapCoordinates();
        Store.SetStageEnemyData(stage);
        Store.SetGamePlayUnit();
    }

    private Unit PutPlain(char mark, Cell cell, Action<char, UnitData>? define)
    {
        var (kind, tag) = mark switch
        {
            'H' => (HeroKind, Utils.Ally),
            >= 'a' and <= 'd' => (AllyKind, Utils.Ally),
            _ => (EnemyKind, Utils.Enemy),
        };
        var plain = new UnitData
        {
            unitName = kind,
            unitSaveData = new() { unitName = kind, power = PlainPower, level = 1, npc = kind == AllyKind },
            maxStep = 1,
            moveStyle = MoveStyle.King,
            autoUnit = new() { range = 1 },
            unitAsset = new(kind),
        };
        define?.Invoke(mark, plain);

        var table = tag == Utils.Ally ? Store.AllyUnitDatas : Store.EnemyUnitDatas;
        var real = table[kind];
        table[kind] = plain;
        var unit = Put(kind, cell, tag);
        table[kind] = real;

        if (mark == 'B')
        {
            unit.SetBossUnit();
            unit.Power = plain.unitSaveData.power;
        }

        return unit;
    }
}
