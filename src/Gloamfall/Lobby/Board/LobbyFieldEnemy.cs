namespace Gloamfall.Lobby;

/// <summary>A figure on the town's board that shows who waits in the chosen stage. It stands at its position.</summary>
public sealed class LobbyFieldEnemy : Node
{
    /// <summary>How far below the middle of a unit's picture its feet are, as a share of its size.</summary>
    private const float FeetShare = 0.41f;

    public readonly bool bossCheck;
    public readonly SpriteNode unitSprite;
    public readonly Animator unitAnim = new();

    public LobbyFieldEnemy(bool bossCheck, bool facesLeft)
    {
        float size = bossCheck ? 1.2f : 0.82f;
        this.bossCheck = bossCheck;
        unitSprite = new SpriteNode { Width = size, Y = size * FeetShare, FlipX = facesLeft };
        (unitSprite.Layer, unitSprite.PickSize) = (Utils.Unit, new Vector2(size * 0.7f));
        this.With(
            new SpriteNode { Sprite = Shapes.Disc, Width = size * 0.6f, Height = size * 0.14f }
                .Tinted(Theme.Ink.WithAlpha(0.4f)),
            unitAnim.With(unitSprite));
    }

    /// <summary>Has whoever it may turn into lit in the background.</summary>
    public void WarmCandidates() =>
        Art.Warm(Candidates().Select(Art.Unit), (int)MathF.Ceiling(unitSprite.Width * Screen.PixelsPerUnit));

    public void SetUnitInformation()
    {
        var enemy = bossCheck ? Candidates()[0] : Rng.Looks.Pick(Candidates());
        unitSprite.Sprite = Art.Unit(enemy);
        unitAnim.Animations = Utils.ReturnEnemyUnitData(enemy)!.unitAsset.unitAnim;
    }

    public void EnemyReset()
    {
        SetUnitInformation();
        unitSprite.KillTweens();
        unitSprite.Turn = 0;
        unitSprite.TweenTurn(360, 0.5f).Eased(Ease.OutCubic);
    }

    private UnitName[] Candidates()
    {
        var stage = ShownStage.Record;
        return bossCheck
            ? [ShownStage.BossOf(stage)]
            : [.. stage.stageEliteEnemies.Concat(stage.stageNormalEnemies).Select(entry => entry.enemyName)];
    }
}
