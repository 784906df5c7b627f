namespace Gloamfall.Battle;

/// <summary>The scene in which a run is played, from its first floor to the result screen.</summary>
public sealed class GameScene : Node
{
    private readonly GameManager game = new();

    // The sky hangs on the camera, so that no edge of it shows when the view follows the hero.
    public GameScene() => this.With(
        new Camera { Background = Theme.Ground }.With(game.sky, new NightMood(game.sky, game.moon)),
        new TileManager(),
        new UnitManager(),
        new GameUIManager(),
        new TouchManager(),
        game);

    protected override void OnStart() => game.Begin();
}
