namespace Gloamfall.Engine;

/// <summary>
/// Plays an <see cref="EffectLook"/>. Each particle is a function of the time, so nothing is simulated and an effect
/// lasts just as long when nothing is drawn.
/// </summary>
public class ParticleEffect(EffectLook look) : Node
{
    /// <summary>The sorting order, relative to the effect, of the emitters that lie behind what it plays on.</summary>
    public const int BehindOrder = -3;

    private const float DyingTime = 0.3f;

    private BackLayer? backLayer;
    private double startedAt;
    private double endsAt;
    private uint seed;

    public EffectLook Look { get; set; } = look;

    /// <summary>Whether it starts by itself each time it is shown.</summary>
    public bool PlaysWhenShown { get; set; }

    /// <summary>True from <see cref="Play"/> until it has run out, was stopped and has faded, or is hidden.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>Called when it has run out or faded, but not when it is cleared or hidden.</summary>
    public Action? Stopped { get; set; }

    /// <summary>Starts from the beginning; a loop that is running just goes on. Does nothing while hidden.</summary>
    public void Play()
    {
        if (!IsShown || (IsPlaying && double.IsInfinity(endsAt)))
            return;

        IsPlaying = true;
        startedAt = Clock.Time;
        endsAt = Look.Loops ? double.PositiveInfinity : startedAt + Look.Duration;
        seed = (uint)Rng.Looks.Range(0, int.MaxValue);
        Runtime.Current.KeepLively(Look.Loops ? DyingTime : Look.Duration);
        if (backLayer == null && Look.Emitters.Any(emitter => emitter.Behind))
            backLayer = Add(new BackLayer(this) { SortingOrder = BehindOrder });
    }

    /// <summary>Lets what is there fade away.</summary>
    public void Stop()
    {
        endsAt = Math.Min(endsAt, Clock.Time + DyingTime);
        if (IsPlaying)
            Runtime.Current.KeepLively(DyingTime);
    }

    /// <summary>Stops and removes all particles at once.</summary>
    public void Clear() => IsPlaying = false;

    protected override void OnShown()
    {
        if (PlaysWhenShown)
            Play();
    }

    protected override void OnHidden() => Clear();

    protected override void OnUpdate()
    {
        if (!IsPlaying || Clock.Time < endsAt)
            return;

        IsPlaying = false;
        Stopped?.Invoke();
    }

    internal override void Warm(float density)
    {
        foreach (var emitter in Look.Emitters)
            emitter.Sprite.Warm(emitter.Size.Max * Screen.PixelsPerUnit * density);
    }

    internal override void Draw(Painter painter) => DrawLayer(painter, behind: false);

    private void DrawLayer(Painter painter, bool behind)
    {
        if (!IsPlaying)
            return;

        float time = (float)(Clock.Time - startedAt);
        if (Look.Loops || endsAt < startedAt + Look.Duration)
            painter.Alpha *= (float)Math.Clamp((endsAt - Clock.Time) / DyingTime, 0, 1);
        if (Look.Loops)
            painter.Alpha *= Math.Min(1, time / DyingTime);

        var origin = painter.Matrix;
        for (int kind = 0; kind < Look.Emitters.Count; kind++)
        {
            var emitter = Look.Emitters[kind];
            if (emitter.Behind != behind)
                continue;

            for (int i = 0; i < emitter.Count; i++)
            {
                float turn = (float)i / emitter.Count;
                float age = time - emitter.Delay - turn * emitter.Stagger;
                int round = 0;
                if (Look.Loops)
                {
                    float rounds = time / emitter.Life.Max + turn;
                    round = (int)rounds;
                    age = (rounds - round) * emitter.Life.Max;
                }

                var dice = new Dice(seed + (uint)(kind * 7919 + i * 104729 + round * 15485863));
                float phase = 0.38f * (i + kind) + seed % 16 / 16f;
                DrawParticle(painter, origin, emitter, new Moment(time, age, turn, phase), ref dice);
            }
        }
    }

    private void DrawParticle(Painter painter, Matrix3x2 origin, Emitter emitter, Moment moment, ref Dice dice)
    {
        var (time, age, turn, phase) = moment;
        float share = age / emitter.Life.At(dice.Roll());
        if (share is < 0 or >= 1)
            return;

        // Beat and orbit follow the effect's time, not the particle's age: a loop has no seam, a ring stays even.
        float beat = MathF.Sin(MathF.Tau * (emitter.Tempo * time + phase));
        float bearing = 360 * (emitter.OnRim ? turn : dice.Roll());
        float reach = emitter.OnRim ? 1 : MathF.Sqrt(dice.Roll());
        float direction = emitter.OnRim ? bearing : emitter.Direction.At(dice.Roll());
        float travel = emitter.Drag > 0 ? (1 - MathF.Exp(-emitter.Drag * age)) / emitter.Drag : age;
        var position = emitter.Offset
            + Towards(bearing + emitter.Orbit * time) * emitter.Area * reach
            + Towards(direction) * emitter.Speed.At(dice.Roll()) * travel
            + emitter.Sway * beat
            - new Vector2(0, emitter.Gravity * age * age / 2);

        float rotation = emitter.Rotation.At(dice.Roll()) + emitter.Spin.At(dice.Roll()) * age
            + (emitter.FacesDirection ? direction : 0);
        float width = emitter.Size.At(dice.Roll()) * Screen.PixelsPerUnit;
        float grown = emitter.GrowthEase.At(share);
        var scale = Vector2.Lerp(emitter.Stretch, emitter.EndStretch ?? emitter.Stretch, grown)
            * float.Lerp(1, emitter.Growth, grown) * (Vector2.One + emitter.Throb * beat);
        float fade = Math.Min(1, Math.Min((share + 1e-4f) / emitter.FadeIn, (1 - share) / emitter.FadeOut));
        var tint = Color.Lerp(emitter.Color, emitter.EndColor ?? emitter.Color, share) * Color;

        var size = new Vector2(width, width / emitter.Sprite.Aspect);
        var grip = Matrix3x2.CreateTranslation(0, emitter.Stands ? -size.Y / 2 : 0);
        painter.SetMatrix(grip * new Pose(position, scale, rotation, 1).Matrix * origin);
        painter.DrawSprite(emitter.Sprite, size, tint.WithAlpha(tint.A * fade), additive: emitter.Additive);
    }

    private static Vector2 Towards(float degrees)
    {
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(degrees));
        return new Vector2(cos, sin);
    }

    /// <summary>The effect's time, and a particle's age, its place among its kind and its place in the beat.</summary>
    private readonly record struct Moment(float Time, float Age, float Turn, float Phase);

    /// <summary>Draws the emitters that lie behind, at its own place in the sorting order.</summary>
    private sealed class BackLayer(ParticleEffect effect) : Node
    {
        internal override void Draw(Painter painter) => effect.DrawLayer(painter, behind: true);
    }

    /// <summary>The same numbers for the same particle, frame after frame.</summary>
    private struct Dice(uint state)
    {
        public float Roll()
        {
            uint mixed = state += 0x9E3779B9;
            mixed = (mixed ^ mixed >> 16) * 0x85EBCA6B;
            mixed = (mixed ^ mixed >> 13) * 0xC2B2AE35;
            return (mixed >> 8) / (float)(1 << 24);
        }
    }
}
