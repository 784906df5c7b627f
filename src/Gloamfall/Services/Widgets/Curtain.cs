namespace Gloamfall.Services;

/// <summary>The black veil between scenes. It lifts when its scene starts, and stops no press.</summary>
public sealed class Curtain : Plate
{
    private const float LiftSeconds = 1.5f;
    private const float FallSeconds = 0.5f;

    public Curtain() : base(Theme.Flat) => this.Filling().Tinted(Color.Black);

    /// <summary>Falls, stops every tween, does what is left to do in the dark, and loads a scene.</summary>
    public void LeaveFor(Scene scene, Action? whenDark = null)
    {
        this.KillTweens();
        this.TweenAlpha(1, FallSeconds).Eased(Ease.InSine).OnComplete(() =>
        {
            Utils.KillAllTweens();
            whenDark?.Invoke();
            StartRoutine(LoadSceneManager.LoadSceneAsync(scene));
        });
    }

    protected override void OnStart() => this.TweenAlpha(0, LiftSeconds);
}
