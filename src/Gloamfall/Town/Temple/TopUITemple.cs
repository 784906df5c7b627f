/*
 * Redraws the Temple's offering from the save: the first entry of the equipment storage is the
 * piece, and the first of the rune storage is the rune. UpdateEquipmentSlot and UpdateRuneSlot go
 * through UpdateSlot, which draws the item it is handed but takes the button, the name and the
 * chance from the storages. A caller therefore has to change the save before it updates a slot.
 * Showing the panel blanks the display through ResetSlot.
 */
namespace Gloamfall.Town;

/// <summary>The Temple: it enchants a piece with a rune, and dresses or undresses all heroes at once.</summary>
public sealed partial class TopUITemple : BuildingPanel
{
    /// <summary>Whether this visit has changed the save.</summary>
    public bool hasEnchantOccurred;

    private static LobbyUIManager Lobby => LobbyUIManager.Inst;

    private static SaveData Save => DataManager.Inst.saveData;

    /// <summary>
    /// Null while the storage is empty; read afresh on each use, so it follows the save.
    /// </summary>
    private static ItemSaveData? Piece => Save.inventory.enchantEquipmentStorage.FirstOrDefault();

    private static ItemSaveData? Rune => Save.inventory.enchantRuneStorage.FirstOrDefault();

    public static bool EnchantEquipmentEnableCheck() => Piece != null && Rune != null;

    public void UpdateEquipmentSlot(ItemSaveData? item) => UpdateSlot(equipmentSlot, item);

    public void UpdateRuneSlot(ItemSaveData? item) => UpdateSlot(runeSlot, item);

    /// <summary>
    /// Clears the display alone; the two storages keep what they hold.
    /// </summary>
    public void ResetSlot()
    {
        UpdateEnchantButton(false);
        equipmentSlot.Show(null);
        runeSlot.Show(null);
        ResetBaseText();
    }

    public void ResetBaseText()
    {
        enchantTarget.Text = "";
        ShowChance(0);
    }

    /// <summary>
    /// The piece goes back before the redraw, because UpdateSlot asks the storage again for the
    /// name and the chance.
    /// </summary>
    public void EquipmentMoveInventorySlot()
    {
        DataManager.Inst.ReturnMaterialsToStorage(Save.inventory.enchantEquipmentStorage);
        UpdateEquipmentSlot(null);
    }

    public void RuneMoveInventorySlot()
    {
        // The rune is captured here because its name is still needed after the return, when the
        // property would read the storage anew.
        if (Rune is not { } rune)
            return;

        DataManager.Inst.ReturnMaterialsToStorage(Save.inventory.enchantRuneStorage);
        Lobby.ShowItemAlone(Utils.GetInventoryItem(rune.itemName));
        UpdateRuneSlot(null);
    }

    public void TemplePaticlePlay(bool play) => templeParticle.SetPlaying(play);

    public void EnchantPaticlePlay(bool play) => enchantParticle.SetPlaying(play);

    public void SuccessParticlePlay(bool play) => successParticle.SetPlaying(play);

    public void FailureParticlePlay(bool play) => failureParticle.SetPlaying(play);

    protected override void OnShown() => ResetSlot();

    /// <summary>Redraws one of the two places, and the name, the chance and the button that follow from them.</summary>
    private void UpdateSlot(OfferingSlot slot, ItemSaveData? item)
    {
        slot.Show(item);
        if (item != null)
            Utils.UIPaticlePlay(PoolObject.ActionCountReset, slot.WorldPosition);

        // Also reached with a null item, so taking one offering away disables the button again.
        UpdateEnchantButton(EnchantEquipmentEnableCheck());
        UpdateTargetEquipmentName();
        UpdateEnchantRate();
    }

    private void UpdateEnchantButton(bool update) => enchantButton.SetEnabled(update);

    private void UpdateTargetEquipmentName() => enchantTarget.Text = Piece?.NameWithLevel ?? "";

    /// <summary>
    /// Without a piece the chance is 0, whether or not a rune lies ready.
    /// </summary>
    private void UpdateEnchantRate() => ShowChance(Piece is { } piece ? Enchantment.Chance(piece.EnchantLevel) : 0);

    private void ShowChance(int chance)
    {
        enchantRate.Text = $"{chance}%";
        enchantRate.Color = ColorOfChance(chance);
    }
}
