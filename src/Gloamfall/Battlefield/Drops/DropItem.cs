namespace Gloamfall.Battlefield;

/// <summary>The colours of a drop's four effects. A gradient runs from a particle's birth to its death.</summary>
public sealed record ParticleColorSettings(
    Color glowVerticalStartColor,
    (Color From, Color To) glowGradient,
    (Color From, Color To) linesGradient,
    Color bokeSecondColor);

/// <summary>An item lying on a cell, glowing in its colour.</summary>
public sealed class DropItem : Node
{
    private static readonly AnimationSet Bobbing = new(new AnimationClip(2, share =>
        Pose.Rest with { Offset = new Vector2(0, 0.02f * MathF.Sin(2 * MathF.PI * share)) }));

    /// <summary>By <see cref="ParticleColor"/>: yellow, blue, red, green.</summary>
    public static readonly IReadOnlyList<ParticleColorSettings> particleColors =
    [
        Shades(pale: 0xFFF0B0, full: 0xFFD75E, deep: 0xFFA030),
        Shades(pale: 0xB8E6FF, full: 0x48B4FF, deep: 0x3A6CFF),
        Shades(pale: 0xFFB0A8, full: 0xFF3850, deep: 0xD01858),
        Shades(pale: 0xDCFFB0, full: 0x8CF030, deep: 0x30C060),
    ];

    public static readonly Color bokeFirstColor = Color.White;

    public readonly SpriteNode resource = new() { Width = 0.42f, Y = 0.02f };
    public readonly ParticleEffect glowVertical = new(Looks.DropBeam) { PlaysWhenShown = true };
    public readonly ParticleEffect glow = new(Looks.DropGlow) { PlaysWhenShown = true };
    public readonly ParticleEffect lines = new(Looks.DropLines) { PlaysWhenShown = true };
    public readonly ParticleEffect boke = new(Looks.DropMotes) { PlaysWhenShown = true };

    /// <summary>The drop's own copy of the item.</summary>
    public ItemSaveData itemData = new();

    public Cell pos;
    public string translationItemName = "";
    public string description = "";

    public DropItem()
    {
        SortingOrder = BoardLayout.DropOrder;
        this.With(glowVertical, glow, lines, new Animator { Animations = Bobbing }.With(resource), boke);
    }

    public Sprite? itemSprite => resource.Sprite;

    /// <summary>Becomes one of an item. Rare equipment has its numbers rolled now.</summary>
    public void SetPositionAndItem(Cell unitPos, ItemSaveData setItem)
    {
        var row = Utils.ItemRow(setItem.itemName);
        pos = unitPos;
        itemData = setItem.DeepCopyWithSingleAmount();
        translationItemName = row.translationItemName;
        description = row.description;
        resource.Sprite = row.dropItemSlotSprites;
        Tint(particleColors[(int)row.particleColor]);
        Utils.SetWeaponStat(itemData, row);
    }

    /// <summary>Whether the unit stands on this drop. If so the drop goes, and an enemy now carries its item.</summary>
    public bool GetDropItemCheck(Unit unit)
    {
        if (unit.Cell != pos)
            return false;

        if (unit.IsEnemy)
            unit.DropItems.SaveDropItemToEnemy(itemData);
        Active = false;
        return true;
    }

    protected override void OnShown()
    {
        SetScale(0);
        this.TweenScale(1, 0.5f).Eased(Ease.OutBounce);
    }

    protected override void OnHidden() => this.KillTweens();

    private static ParticleColorSettings Shades(uint pale, uint full, uint deep) =>
        new(Color.Hex(full), (Color.Hex(full), Color.Hex(deep)), (Color.Hex(pale), Color.Hex(full)), Color.Hex(full));

    private static EffectLook Graded(EffectLook look, (Color From, Color To) gradient) => look with
    {
        Emitters = [.. look.Emitters.Select(emitter => emitter with { Color = gradient.From, EndColor = gradient.To })],
    };

    private void Tint(ParticleColorSettings colors)
    {
        glowVertical.Color = colors.glowVerticalStartColor;
        glow.Look = Graded(Looks.DropGlow, colors.glowGradient);
        lines.Look = Graded(Looks.DropLines, colors.linesGradient);
        boke.Color = Color.Lerp(bokeFirstColor, colors.bokeSecondColor, Rng.Looks.Range(0f, 1f));
    }
}
