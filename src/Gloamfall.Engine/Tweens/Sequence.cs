/*
 * Drives child tweens on one timeline while being a tween itself. Adding keeps the entries sorted
 * by start and stretches Duration; the base class turns time into a loop and a position for Apply.
 * Forward play goes through Seek, which runs the children's callbacks, and rewinding through Show,
 * which does not.
 */
namespace Gloamfall.Engine;

/// <summary>Tweens, pauses and calls on one timeline. Set a tween's delay and loops before adding it.</summary>
public sealed class Sequence : Tween
{
    private const float Tolerance = 1e-5f;

    private readonly List<(float Start, Tween Tween)> entries = [];
    private float lastAppendedAt;
    private int currentLoop;

    internal Sequence() : base(null, 0) { }

    /// <summary>Adds a tween at the end.</summary>
    public Sequence Append(Tween tween)
    {
        // Includes the delay: appended at 2 with a delay of 0.5 this is 2.5, from where a joined
        // tween counts its own.
        lastAppendedAt = Duration + tween.Delay;
        return Insert(Duration, tween);
    }

    /// <summary>Adds a tween that starts with the last appended one, plus its own delay.</summary>
    public Sequence Join(Tween tween) => Insert(lastAppendedAt, tween);

    public Sequence Insert(float at, Tween tween)
    {
        float start = at + tween.Delay;
        tween.IsNested = true;
        entries.Insert(entries.FindLastIndex(entry => entry.Start <= start) + 1, (start, tween));
        Duration = Math.Max(Duration, start + tween.Length);
        return this;
    }

    public Sequence AppendInterval(float seconds)
    {
        lastAppendedAt = Duration;
        Duration += seconds;
        return this;
    }

    public Sequence AppendCallback(Action action) => Append(After(0, action));

    internal override void Revive()
    {
        // Children stay started, so a replay keeps their start values.
        base.Revive();
        entries.ForEach(static entry => entry.Tween.Revive());
    }

    private protected override void Apply(float time, int loop)
    {
        if (loop != currentLoop)
        {
            // Plays out the loop being left, so that children which a long frame jumped past still
            // complete.
            if (!IsBackwards(currentLoop))
                PlayTo(Duration);
            currentLoop = loop;
            if (IsActive && !IsBackwards(loop))
            {
                RewindTo(0);
                Revive();
            }
        }

        if (IsBackwards(loop) || !IsActive)
            RewindTo(time);
        else
            PlayTo(time);
    }

    private void PlayTo(float time)
    {
        // At the end a child gets its full length, so rounding cannot leave it short.
        for (int i = 0; i < entries.Count && IsActive && entries[i].Start <= time + Tolerance; i++)
            entries[i].Tween.Seek(time >= Duration ? entries[i].Tween.Length : Math.Max(0, time - entries[i].Start));
    }

    private void RewindTo(float time)
    {
        // Last to first, so that of two tweens on one value the earlier one sets it last.
        for (int i = entries.Count - 1; i >= 0; i--)
        {
            var (start, tween) = entries[i];
            if (time < start + tween.Length)
                tween.Show(Math.Max(0, time - start));
        }
    }
}
