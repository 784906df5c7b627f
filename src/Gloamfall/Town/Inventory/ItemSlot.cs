namespace Gloamfall.Town;

/// <summary>A place of the storage or of the potion bag, into which <see cref="Utils"/> draws an entry.</summary>
public abstract class ItemSlot : KitButton
{
    private const float SpinDegrees = 720;
    private const float SpinSeconds = 0.2f;

    public readonly Image xImage = Kit.Icon("icons/Close", 44).Tinted(Theme.DisabledText.WithAlpha(0.5f)).Hidden();
    public readonly Image itemImage = new();

    /// <summary>The entry shown now. A redraw changes it, so whatever waits must keep its own.</summary>
    public ItemSaveData itemData = new();

    public bool hasItem;

    protected bool _isClickable = true;

    protected ItemSlot(PlateStyle style) : base(style, null)
    {
        Clicked = SlotClick;
        this.With(xImage.At(Anchor.Center), itemImage.Filling(6, 6));
    }

    /// <summary>Whether the place has yet to be bought.</summary>
    public bool IsLocked => xImage.Active;

    /// <summary>All that the player carries and stores.</summary>
    protected static Inventory Holdings => DataManager.Inst.saveData.inventory;

    protected static LobbyUIManager Lobby => LobbyUIManager.Inst;

    public abstract void SlotClick();

    /// <summary>Makes the frame fit what the slot has just been given to show.</summary>
    public abstract void Restyle();

    public void ResetClickable() => _isClickable = true;

    /// <summary>Spins the icon, taking no click meanwhile, and then acts.</summary>
    protected void Spin(Action then)
    {
        _isClickable = false;
        itemImage.TweenTurn(SpinDegrees, SpinSeconds).Eased(Ease.Linear).OnComplete(() =>
        {
            itemImage.Turn = 0;
            ResetClickable();
            then();
        });
    }
}
