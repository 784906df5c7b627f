namespace Gloamfall.Lobby;

/// <summary>The small board in the town, which turns tile by tile into the ground of the chosen stage.</summary>
public sealed class LobbyTileManager : Node
{
    public const float DelayIncrement = 0.03f;
    public const float TweenDuration = 0.4f;

    private const int TowerSwitch = 2;

    // A changing tile rocks from side to side, each swing smaller than the last and some way short of its full reach.
    private const float ShakeDegrees = 5;
    private const int ShakeVibrations = 10;
    private const float ShakeRandomness = 90;

    /// <summary>The board is seen at a slant, so its cells are wider than high.</summary>
    public static readonly Vector2 CellSize = new Vector2(140, 112) / Screen.PixelsPerUnit;

    public static readonly Color StepPossible = new(0.24f, 1, 0.63f);
    public static readonly Color StepImpossible = new(0.44f, 0.44f, 0.44f);

    public List<Cell> allTilePos = [];

    private readonly List<LobbyTile> _tileObjects = [];
    private Tween? change;

    public static LobbyTileManager Inst => Instances.Get<LobbyTileManager>();

    private static LobbyUIManager Ui => LobbyUIManager.Inst;

    private static TileCatalog Tiles => DataManager.Inst.tiles;

    private static bool IsInTownView => LobbyManager.Inst.state == CurrentLobbyState.LobbyMainState;

    /// <summary>The colour of a cell on the checkerboard, 0 or 1.</summary>
    public static int CalculatePatternIndex(Cell cell) => (Math.Abs(cell.X) + Math.Abs(cell.Y)) % 2;

    public static void SetChangeStageButton()
    {
        Ui.stageControls.backArrow.Color = ShownStage.Number > 0 ? StepPossible : StepImpossible;
        Ui.stageControls.forwardArrow.Color = ShownStage.Number < ShownStage.Last ? StepPossible : StepImpossible;
    }

    /// <summary>Wakes the portal where a run could start, and puts it to sleep elsewhere.</summary>
    public static void UpdateStageLockIcon()
    {
        if (Utils.StageOpenCheck())
            Ui.portalPaticle.Play();
        else
            Ui.portalPaticle.Stop();
    }

    public void SetAllTilePos(int index) => allTilePos = [.. Tiles.coordinates.lobbyCoordinates[index].positions];

    public void GenerateTilemap()
    {
        foreach (var cell in allTilePos)
        {
            bool hasRim = !allTilePos.Contains(new Cell(cell.X, cell.Y - 1));
            var tile = Add(new LobbyTile(cell, hasRim) { Alpha = 0 });
            tile.Show(Tiles.tileData[ShownStage.Number].art);
            tile.TweenAlpha(1, 0.5f);
            _tileObjects.Add(tile);
        }
    }

    public void ChangeStage(int step) => ShowStage(ShownStage.Number + step);

    /// <summary>In the town view, goes to the stage nearest to a number.</summary>
    public void ShowStage(int stageNumber)
    {
        int target = Math.Clamp(stageNumber, 0, ShownStage.Last);
        if (IsInTownView && target != LobbyManager.currentStageNumber)
            UpdateStage(target);
    }

    public void UpdateStage(int newStageNumber)
    {
        LobbyManager.currentStageNumber = newStageNumber;
        Ui.UpdateStageTitle();
        ChangeTiles(Tiles.tileData[newStageNumber], Ui.stageButtons[..(TowerSwitch + 1)], () =>
        {
            SetChangeStageButton();
            UpdateStageLockIcon();
            Ui.SetHighestStageButton();
        });
    }

    public void UpdateHardStage()
    {
        Ui.UpdateHardStageTitle();
        ChangeTiles(Tiles.hardModeTileData[ShownStage.Tower], [Ui.stageButtons[TowerSwitch]]);
    }

    protected override void OnRegister() => Instances.Register(this);

    protected override void OnStart()
    {
        Tiles.ExtractAndStoreTilemapCoordinates();
        SetAllTilePos(0);
        GenerateTilemap();
        SetChangeStageButton();
    }

    private static Sequence ChangeTileSpriteAndRotate(LobbyTile tile, TileArt art) => Tween.Sequence()
        .Append(tile.TweenAlpha(0.5f, TweenDuration / 2))
        .AppendCallback(() => tile.Show(art))
        .Append(tile.TweenAlpha(1, TweenDuration / 2))
        .Join(Rock(tile));

    /// <summary>
    /// Swings the tile <see cref="ShakeVibrations"/> times to alternate sides and back to rest. Each swing fades
    /// with its turn, and leans up to <see cref="ShakeRandomness"/> degrees away from the axis it turns about, which
    /// takes that much off its reach.
    /// </summary>
    private static Tween Rock(LobbyTile tile)
    {
        var swings = new float[ShakeVibrations + 2];
        float side = Rng.Looks.Value < 0.5f ? 1 : -1;
        for (int i = 1; i <= ShakeVibrations; i++, side = -side)
        {
            float lean = float.DegreesToRadians(Rng.Looks.Range(-ShakeRandomness, ShakeRandomness));
            float fade = 1 - (i - 1f) / ShakeVibrations;
            swings[i] = side * ShakeDegrees * fade * MathF.Cos(lean);
        }

        return Tween.Value(0, swings.Length - 1, TweenDuration, at =>
        {
            int swing = Math.Min((int)at, swings.Length - 2);
            tile.Rotation = float.Lerp(swings[swing], swings[swing + 1], at - swing);
        }).Eased(Ease.OutQuad);
    }

    /// <summary>Takes over from a change that is still under way, as when a stage is picked from the list.</summary>
    private void ChangeTiles(TileData ground, Button[] blocked, Action? onComplete = null)
    {
        Array.ForEach(blocked, button => button.Interactable = false);
        Art.Warm([.. ground.art.Floors, .. ground.art.Rims], (int)(CellSize.X * Screen.PixelsPerUnit));
        Array.ForEach(Ui.fieldEnemy, figure => figure.WarmCandidates());

        var wave = Tween.Sequence();
        foreach (var (index, tile) in _tileObjects.Index())
            wave.Insert(index * DelayIncrement, ChangeTileSpriteAndRotate(tile, ground.art));

        change?.Kill();
        change = wave.For(this).OnComplete(() =>
        {
            Array.ForEach(blocked, button => button.Interactable = true);
            Ui.UpdateStageEnemySprite();
            onComplete?.Invoke();
        });
    }
}
