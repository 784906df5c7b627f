namespace Gloamfall.Battlefield;

/// <summary>A pooled weapon that flies in an arc, point first.</summary>
public sealed class ThrowWeapon : Node
{
    private const float FlightTime = 0.6f;
    private const float FadeInTime = 0.5f;
    private const float ArcHeight = 1.3f;
    private const float Width = 0.5f;

    /// <summary>Half a world unit above the feet, which are a little below the middle of the unit's cell.</summary>
    private static readonly Vector2 ThrowingHeight = Looks.Feet + new Vector2(0, 0.5f);

    public readonly SpriteNode spriteRenderer;

    public ThrowWeapon() => spriteRenderer = Add(new SpriteNode { Width = Width });

    /// <summary>Flies to where the defender stands now; one that moves away is not followed.</summary>
    public void Fire(Unit attacker, Unit defender, Action? onComplete)
    {
        spriteRenderer.Sprite = attacker.unitData.unitAsset.throwWeaponSprite;
        spriteRenderer.FlipX = false;
        spriteRenderer.Alpha = 0;
        spriteRenderer.TweenAlpha(1, FadeInTime);
        Rotation = 0;
        // Heights grow with the board's cells, as the units do.
        var height = ThrowingHeight * Magnification;
        Position = attacker.Position + height;
        StartRoutine(Fly(Position, defender.Position + height, onComplete));
    }

    protected override void OnHidden() => spriteRenderer.KillTweens();

    private IEnumerator Fly(Vector2 start, Vector2 end, Action? onComplete)
    {
        for (float elapsed = 0; elapsed < FlightTime;)
        {
            elapsed += Clock.Delta;
            float share = elapsed / FlightTime;
            var lift = new Vector2(0, ArcHeight * Magnification * MathF.Sin(MathF.PI * share));
            FlyTo(Vector2.Lerp(start, end, MathF.Min(share, 1)) + lift);
            yield return null;
        }

        Active = false;
        onComplete?.Invoke();
    }

    private void FlyTo(Vector2 point)
    {
        var heading = point - Position;
        Position = point;
        if (heading.LengthSquared() < 1e-10f)
            return;

        // Flying left, the picture is mirrored so that its upper side stays up.
        spriteRenderer.FlipX = heading.X < 0;
        Rotation = float.RadiansToDegrees(MathF.Atan2(heading.Y, heading.X)) + (spriteRenderer.FlipX ? 180 : 0);
    }
}
