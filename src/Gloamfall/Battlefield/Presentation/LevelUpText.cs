/*
 * Each call of TextTween plays the burst and runs the caption through its rise and fade from the
 * beginning. The caption has a node of its own, so its movement and fading leave the burst alone.
 */
namespace Gloamfall.Battlefield;

/// <summary>The caption and the burst of a hero that gains a level.</summary>
public sealed class LevelUpText : Node
{
    private const float FadeSeconds = 0.7f;

    public readonly Label levelUpText = WorldText.Make(64, new Color(1, 0.87f, 0.42f));
    public readonly ParticleEffect levelUpParticle = new(Looks.LevelUp)
    {
        Scale = Vector2.One / UnitManager.UnitScale,
        SortingOrder = BoardLayout.UnitOrder + 2 - BoardLayout.FloatingTextOrder,
    };

    private readonly Node _caption = new();

    public LevelUpText() => this.With(levelUpParticle, new Node { Y = 1.8f }.With(_caption.With(levelUpText)));

    public void TextTween()
    {
        levelUpParticle.Play();
        levelUpText.Text = LanguageCommonKey.LevelUp.Text();
        // Stops a sequence still running from an earlier level, which would otherwise pull at the
        // same height and opacity.
        _caption.KillTweens();
        (_caption.Y, _caption.Alpha) = (-1.1f, 0);
        // Lasts 0.7 + 0.5 + 0.7 = 1.9 seconds and leaves the caption transparent.
        Tween.Sequence()
            .Append(_caption.TweenY(-0.5f, FadeSeconds).Eased(Ease.OutBack))
            .Join(_caption.TweenAlpha(1, FadeSeconds))
            .AppendInterval(0.5f)
            .Append(_caption.TweenAlpha(0, FadeSeconds))
            .For(_caption);
    }
}
