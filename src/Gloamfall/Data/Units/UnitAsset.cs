namespace Gloamfall.Data;

/// <summary>The art of a unit: that of its kind, unless a transformation has given it another.</summary>
public sealed class UnitAsset(UnitName kind = default)
{
    public UnitAsset(UnitAsset other) : this(other.kind)
    {
        sprite = other.sprite;
        missile = other.missile;
    }

    private readonly UnitName kind = kind;
    private Sprite? sprite;
    private Sprite? missile;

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
