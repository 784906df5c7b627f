namespace Gloamfall.Town;

/// <summary>A pool of light in a slowly turning gold ring, for the one thing that a panel is about.</summary>
public sealed class Showcase : Widget
{
    private const float DegreesPerSecond = 6;

    private static readonly PlateStyle Hoop = new() { Corner = 999, Edge = Color.White, EdgeWidth = 2.5f };

    private readonly Widget ring = new();

    public Showcase(float size, Color light)
    {
        Size = new Vector2(size);
        Anchor[] studs = [Anchor.TopCenter, Anchor.CenterRight, Anchor.BottomCenter, Anchor.CenterLeft];
        this.With(
            Kit.Glow(light.WithAlpha(0.6f), size * 1.35f),
            new Plate(Hoop) { EdgeColor = light }.Filling(22, 22),
            ring.Filling().With(new Plate(Hoop) { EdgeColor = Theme.Brass }.Filling(8, 8))
                .With(studs.Select(stud => Kit.Icon(Shapes.Diamond, 18).At(stud).Tinted(Theme.Gold))));
    }

    protected override void OnUpdate() => ring.Rotation = (ring.Rotation + DegreesPerSecond * Clock.Delta) % 360;
}
