/*
 * EnchantEquipment checks the slots and the level, asks first where the piece could be lost, and
 * starts the coroutine. That waits for the gathering effect and then for the result, and passes to
 * Succeed or Fail before it uses up the rune and saves. SetEnchanting keeps the guard flag and the
 * input lock in step, and ResetEnchant releases both if no result comes.
 */
namespace Gloamfall.Town;

// One attempt, from the press to its outcome. The town takes no input meanwhile.
public sealed partial class TopUITemple
{
    private Routine? attempt;
    private bool _isEnchantEquipment;

    public void EnchantEquipment()
    {
        if (_isEnchantEquipment || Piece is not { } piece || Rune is not { } rune)
            return;

        // Level 50 is turned away, levels 0 to 4 start at once because they can't fail, and from 5
        // on a rune that isn't blessed brings up the question.
        if (piece.EnchantLevel >= Enchantment.MaxLevel)
            Utils.InformationMsg(LanguageMessageKey.UpgradeLimit);
        else if (piece.EnchantLevel < Enchantment.FirstRiskyLevel || Enchantment.CheckBlessedRune(rune))
            Begin();
        else
            Utils.Confirm(this, LanguageMessageKey.EnhanceWithDestructionRisk, Begin);

        void Begin()
        {
            // The answer may come later than the press, so the altar must still hold the piece and
            // rune that were asked about.
            if (Piece == piece && Rune == rune)
                attempt = StartRoutine(EnchantEquipmentCoroutine(piece, rune));
        }
    }

    /// <summary>Calls the attempt off because the backend gave no result. Nothing is used up.</summary>
    public void ResetEnchant()
    {
        attempt?.Stop();
        // The stopped coroutine never reaches its own release, so the lock has to be lifted here.
        SetEnchanting(false);
        Utils.InformationMsg(LanguageMessageKey.InternetError);
    }

    private static void UpdateBestItem(ItemSaveData piece)
    {
        // Without a record the comparison with null is false, so the piece becomes the first one.
        // With a record of 7, a piece at 6 returns here, while 7 or 8 replaces it.
        if (Save.gameSaveData.highestLevelUpgradedEquipment?.EnchantLevel > piece.EnchantLevel)
            return;

        // The copy keeps the record as it is when the piece is enchanted further.
        Save.gameSaveData.SetHighestLevelUpgradedEquipment(piece.DeepCopy());
        LeaderboardHandler.UpdateLeaderboard(piece.EnchantLevel, LeaderboardType.HighestLevelUpgradedEquipment);
    }

    private IEnumerator EnchantEquipmentCoroutine(ItemSaveData piece, ItemSaveData rune)
    {
        SetEnchanting(true);
        SoundUtility.PlaySfx(SfxName.Beam);
        EnchantPaticlePlay(true);
        yield return Wait.Until(() => !enchantParticle.IsPlaying);

        // Null means no answer yet. A safe attempt fills it during the call, a risky one when the
        // callback comes.
        bool? succeeded = null;
        Enchantment.DetermineEnchantSuccess(piece, result => succeeded = result);
        yield return Wait.Until(() => succeeded != null);

        if (succeeded == true)
            Succeed(piece, rune);
        else
            Fail(sparesPiece: Enchantment.CheckBlessedRune(rune));

        // The rune is spent on either outcome, whereas the piece is removed only in Fail.
        Save.inventory.enchantRuneStorage.Clear();
        UpdateRuneSlot(null);
        Lobby.ShowItemAlone(piece);
        Utils.RedrawLobbyStorage();
        hasEnchantOccurred = true;
        SetEnchanting(false);
        // Comes last, so that the outcome and the spent rune are saved together.
        BackendSaveDataHandler.SaveData(Save);
    }

    private void Succeed(ItemSaveData piece, ItemSaveData rune)
    {
        (piece.equipmentAttribute ??= new()).enchantLevel++;
        Enchantment.ReturnRuneTypeToValue(rune, piece);
        SuccessParticlePlay(true);
        SoundUtility.PlaySfx(SfxName.ItemGet);
        MessageWidgets.Inst.informationMsg.EnchantShowMessage(
            LanguageMessageKey.EquipmentShoneBrightly.Text(), Enchantment.ReturnRuneTypeToText(rune));
        Save.gameSaveData.CompleteMission(MissionDayType.EnhanceEquipment7);
        // Needs the level raised above, since it compares and reports the new one.
        UpdateBestItem(piece);
    }

    private void Fail(bool sparesPiece)
    {
        SoundUtility.PlaySfx(SfxName.ItemDestroy);
        Utils.InformationMsg(sparesPiece ? LanguageMessageKey.NothingHappened : LanguageMessageKey.EquipmentDestroyed);
        if (!sparesPiece)
        {
            FailureParticlePlay(true);
            Save.inventory.enchantEquipmentStorage.Clear();
            UpdateEquipmentSlot(null);
            Save.gameSaveData.CompleteMission(MissionDayType.DestroyEquipment8);
        }

        // The lost piece may have been the last one left to equip.
        UpdateAllEquipmentEquipButtonNewMark();
    }

    private void SetEnchanting(bool enchanting)
    {
        _isEnchantEquipment = enchanting;
        Lobby.LockInput(enchanting);
    }
}
