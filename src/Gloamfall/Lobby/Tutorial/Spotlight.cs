/*
 * Draws a dark veil with one hole and a frame around it. Frame and Shut set a target and restart
 * progress from 0 to 1; each update asks the target for its box anew, so the hole also follows a
 * widget that moves.
 */
namespace Gloamfall.Lobby;

/// <summary>Darkens all of the screen but one framed box, which it follows.</summary>
public sealed class Spotlight : Widget
{
    private const float MoveSeconds = 0.3f;
    private const float ShutSeconds = 0.2f;
    private const float Room = 9;
    private const float Corner = 22;

    private readonly Veil darkness = new() { Color = Theme.Ground.WithAlpha(0.68f), Corner = Corner };

    private readonly Plate frame = new(new PlateStyle { Corner = Corner, Edge = Theme.GoldEdge, EdgeWidth = 6 });

    private Func<Box>? target;
    /// <summary>
    /// With no target yet, this gives an empty hole at the screen's centre.
    /// </summary>
    private Box from = new(Screen.Size / 2, Vector2.Zero);
    private float progress = 1;

    public Spotlight() => this.Filling().With(darkness.Filling(), frame);

    /// <summary>The box that it frames or is moving to.</summary>
    public Box? Opening => target?.Invoke();

    private Box Shown
    {
        get
        {
            // Room adds 9 on each side: 100 × 50 becomes 118 × 68. Without a target the hole
            // shrinks into its own centre.
            var to = Opening is { } box ? Grown(box, Room) : new Box(from.Center, Vector2.Zero);
            return new Box(
                Vector2.Lerp(from.TopLeft, to.TopLeft, progress), Vector2.Lerp(from.Size, to.Size, progress));
        }
    }

    public void Frame(Func<Box> bounds) => MoveTo(bounds, MoveSeconds, Ease.OutSine);

    public void Shut() => MoveTo(null, ShutSeconds, Ease.OutQuad);

    protected override void OnUpdate()
    {
        Box hole = Shown;
        darkness.Hole = hole;
        (frame.Position, frame.Size) = (hole.TopLeft, hole.Size);
        // Pulses between 0.6 and 1.
        frame.Alpha = 0.8f + 0.2f * MathF.Sin(5 * (float)Clock.Time);
    }

    private static Box Grown(Box box, float by) => new(box.TopLeft - new Vector2(by), box.Size + new Vector2(2 * by));

    /// <summary>
    /// Shown is read before the fields change, so a move begun halfway starts from the box on
    /// screen and does not jump.
    /// </summary>
    private void MoveTo(Func<Box>? bounds, float seconds, Ease ease)
    {
        (from, target, progress) = (Shown, bounds, 0);
        this.KillTweens();
        Tween.Value(0, 1, seconds, share => progress = share).Eased(ease).For(this);
    }
}
