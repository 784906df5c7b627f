namespace Gloamfall.Battlefield;

/// <summary>An item lying on a cell, glowing in its colour.</summary>
public sealed class DropItem : Node
{
    private static readonly AnimationSet Bobbing = new(new AnimationClip(2, share =>
        Pose.Rest with { Offset = new Vector2(0, 0.02f * MathF.Sin(2 * MathF.PI * share)) }));

    public readonly SpriteNode resource = new() { Width = 0.42f, Y = 0.02f };
    public readonly ParticleEffect glow = new(Looks.DropGlow) { PlaysWhenShown = true };

    /// <summary>The drop's own copy of the item.</summary>
    public ItemSaveData itemData = new();

    public Cell pos;
    public string translationItemName = "";
    public string description = "";

    public DropItem()
    {
        SortingOrder = BoardLayout.DropOrder;
        this.With(glow, new Animator { Animations = Bobbing }.With(resource));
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
        glow.Color = Looks.DropColor(row.particleColor);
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
}
