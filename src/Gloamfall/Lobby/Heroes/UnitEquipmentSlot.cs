namespace Gloamfall.Lobby;

/// <summary>The place of a worn piece. While it is empty, a faint icon says what belongs there.</summary>
public sealed class UnitEquipmentSlot : KitButton
{
    public readonly Image image;
    public readonly Image icon;
    public readonly Plate selectBorder;

    public UnitEquipmentSlot() : base(Theme.Slot)
    {
        icon = Add(new Image().Filling(24, 24).Tinted(Theme.Line));
        image = Add(new Image().Filling(6, 6));
        selectBorder = Add(new Plate(Theme.SelectedSlot with { Face = Color.Clear }).Filling().Hidden());
    }

    public Button button => this;

    public void Show(List<ItemSaveData> worn, Sprite placeholder)
    {
        image.Sprite = worn is [var piece, ..] ? piece.Row.dropItemSlotSprites : DataManager.Inst.blankSprite;
        icon.Sprite = placeholder;
        icon.Active = worn.Count == 0;
    }
}
