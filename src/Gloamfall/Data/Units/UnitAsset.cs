namespace Gloamfall.Data;

/// <summary>The art of a unit: that of its kind, unless a transformation has given it another.</summary>
public sealed class UnitAsset(UnitName kind = default, UnitRace race = default)
{
    /// <summary>How the body idles and strikes.</summary>
    public readonly AnimationSet unitAnim = UnitAnimations.For(kind, race);

    /// <summary>The streak of the unit's blows.</summary>
    public readonly AnimationSet hitAnim = UnitAnimations.Slash;

    private readonly UnitName kind = kind;
    private Sprite? sprite;
    private Sprite? missile;

    public UnitAsset(UnitAsset other) : this(other.kind) =>
        (sprite, missile, unitAnim, hitAnim) = (other.sprite, other.missile, other.unitAnim, other.hitAnim);

    public Sprite unitSprite
    {
        get => sprite ?? Art.Unit(kind);
        set => sprite = value;
    }

    /// <summary>Null for a unit that throws nothing.</summary>
    public Sprite? throwWeaponSprite
    {
        get => missile ?? Art.Missile(kind);
        set => missile = value;
    }
}
