/*
 * Builds tweens that read and write a node's property through a pair of delegates. The plain ones
 * differ only in the property and blend with Lerp. PunchScale supplies a blend of its own that
 * returns to the start, and Shake tweens a counter through a table of offsets worked out
 * beforehand.
 */
namespace Gloamfall.Engine;

/// <summary>Tweens of a node's properties; the node is their target.</summary>
public static class NodeTweens
{
    private const int SwingsPerSecond = 10;

    public static Tween TweenPosition(this Node node, Vector2 to, float duration) =>
        Vector(node, () => node.Position, value => node.Position = value, to, duration);

    public static Tween TweenX(this Node node, float to, float duration) =>
        Number(node, () => node.X, value => node.X = value, to, duration);

    public static Tween TweenY(this Node node, float to, float duration) =>
        Number(node, () => node.Y, value => node.Y = value, to, duration);

    public static Tween TweenWorldPosition(this Node node, Vector2 to, float duration) =>
        Vector(node, () => node.WorldPosition, value => node.WorldPosition = value, to, duration);

    public static Tween TweenScale(this Node node, Vector2 to, float duration) =>
        Vector(node, () => node.Scale, value => node.Scale = value, to, duration);

    public static Tween TweenScale(this Node node, float to, float duration) =>
        node.TweenScale(new Vector2(to), duration);

    public static Tween TweenTurn(this Node node, float to, float duration) =>
        Number(node, () => node.Turn, value => node.Turn = value, to, duration);

    public static Tween TweenAlpha(this Node node, float to, float duration) =>
        Number(node, () => node.Alpha, value => node.Alpha = value, to, duration);

    public static Tween TweenColor(this Node node, Color to, float duration) =>
        new ValueTween<Color>(node, () => node.Color, value => node.Color = value, to, duration, Color.Lerp);

    /// <summary>Swells by <paramref name="amount"/> and wobbles back to the scale it had.</summary>
    public static Tween PunchScale(this Node node, float amount, float duration)
    {
        // Counts half waves. Being whole, it ends the sine at zero: 0.5 seconds gives 5, and very
        // short punches still get 2.
        float swings = Math.Max(2, (int)(SwingsPerSecond * duration));
        // The target is left at default because Wobble ignores it.
        return new ValueTween<Vector2>(node, () => node.Scale, value => node.Scale = value, default, duration, Wobble)
            .Eased(Ease.Linear);

        // The factor 1 - share damps the swings. With an amount of 0.2 and 5 half waves, the first
        // peak, at share 0.1, is 0.18 above rest.
        Vector2 Wobble(Vector2 rest, Vector2 _, float share) =>
            rest + new Vector2(amount * MathF.Sin(share * swings * MathF.PI) * (1 - share));
    }

    /// <summary>
    /// Jolts the position <paramref name="vibrato"/> times a second, each jolt up to <paramref name="randomness"/>
    /// degrees off the opposite of the last, and ends where it began.
    /// </summary>
    public static Tween Shake(
        this Node node, float duration, float strength, int vibrato = 10, float randomness = 90, bool fadeOut = true) =>
        node.Shake(duration, new Vector2(strength), vibrato, randomness, fadeOut);

    /// <summary>A shake with a strength of its own on each axis.</summary>
    public static Tween Shake(
        this Node node, float duration, Vector2 strength, int vibrato = 10, float randomness = 90, bool fadeOut = true)
    {
        int jolts = Math.Max(2, (int)(vibrato * duration));
        // The first and last entries stay zero, so the shake starts and ends without an offset.
        var offsets = new Vector2[jolts + 1];
        float degrees = Rng.Looks.Range(0f, 360f);
        for (int i = 1; i < jolts; i++)
        {
            // Half a turn throws each jolt back across the centre, and the random part keeps it
            // off a straight line.
            degrees += 180 + Rng.Looks.Range(-randomness, randomness);
            var (sin, cos) = MathF.SinCos(float.DegreesToRadians(degrees));
            // The first jolt has full strength; with 5 jolts the four offsets fade as 1, 0.8, 0.6
            // and 0.4.
            offsets[i] = new Vector2(cos, sin) * strength * (fadeOut ? 1 - (i - 1f) / jolts : 1);
        }

        // Adding only the change lets shakes overlap each other and other moves without leaving the node astray.
        var applied = Vector2.Zero;
        // The tweened number is a place in the table, running from 0 to jolts. Linear easing
        // spaces the jolts evenly.
        return Number(node, () => 0, Jolt, jolts, duration).Eased(Ease.Linear);

        void Jolt(float at)
        {
            // The clamp keeps index + 1 inside the table. At the very end the index is jolts - 1
            // and the blend is 1, which gives the final zero.
            int index = Math.Clamp((int)at, 0, jolts - 1);
            var offset = Vector2.Lerp(offsets[index], offsets[index + 1], at - index);
            node.Position += offset - applied;
            // Each call of Shake captures its own variable, so every shake takes back only what it
            // added itself.
            applied = offset;
        }
    }

    /// <summary>
    /// Goes by target, the node that every tween here is given, so it covers shakes and punches as
    /// well as plain moves.
    /// </summary>
    public static void KillTweens(this Node node) => Tween.KillAllOf(node);

    private static ValueTween<float> Number(Node node, Func<float> get, Action<float> set, float to, float duration) =>
        new(node, get, set, to, duration, float.Lerp);

    private static ValueTween<Vector2> Vector(
        Node node, Func<Vector2> get, Action<Vector2> set, Vector2 to, float duration) =>
        new(node, get, set, to, duration, Vector2.Lerp);
}
