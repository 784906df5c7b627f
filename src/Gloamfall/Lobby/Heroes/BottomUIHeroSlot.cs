/*
 * Runs the four places of the roster and keeps them in step with the save. UpdateBottomHeroSlots
 * shows and fills the places; SetUnitImformation writes one hero's name and portrait and passes on
 * to BottomHeroSlotPowerChange for the numbers and the card preview. Deployment is a chain:
 * AllyUnitOffTween clears the field, Teleport spins the portrait, AllyPosReset starts Return, and
 * the caller's completion runs last.
 */
namespace Gloamfall.Lobby;

/// <summary>The roster bar at the foot of the lobby. Place i shows hero i of the save.</summary>
public sealed class BottomUIHeroSlot : Widget
{
    private const int PlaceCount = 4;
    private const float Gap = 8;
    private const int LongestName = 12;

    /// <summary>
    /// This plate stays visible under a hidden slot and so marks an empty place.
    /// </summary>
    private static readonly PlateStyle Vacant =
        Theme.Slot with { Corner = 16, Face = Theme.Well.WithAlpha(0.6f), Edge = Theme.Line.WithAlpha(0.45f) };

    public readonly BottomHeroSlot[] bottomHeroSlots = new BottomHeroSlot[PlaceCount];

    public BottomUIHeroSlot()
    {
        var (width, height) = (BottomHeroSlot.PlaceSize.X, BottomHeroSlot.PlaceSize.Y);
        // There is one gap fewer than there are places: 4 * (257 + 8) - 8 = 1052.
        Size = new Vector2(PlaceCount * (width + Gap) - Gap, height);
        // A foreach gives each click handler its own index. The shared variable of a for loop
        // would leave each handler with the final value, 4.
        foreach (int index in Enumerable.Range(0, PlaceCount))
        {
            // Slots start hidden, until UpdateBottomHeroSlots finds a hero for them.
            bottomHeroSlots[index] = new BottomHeroSlot(() => Hub.HeroSelectIndex(index)).Hidden();
            Add(new Plate(Vacant).At(index * (width + Gap), 0, width, height).With(
                Kit.Icon("icons/Person", 84).At(Anchor.Center).Tinted(Theme.Line.WithAlpha(0.4f)),
                bottomHeroSlots[index]));
        }
    }

    /// <summary>
    /// Makes a new array at each call, but its elements are the slots' own marks.
    /// </summary>
    public NewMark[] newMarks => Array.ConvertAll(bottomHeroSlots, slot => slot.newMark);

    private static LobbyUIManager Hub => LobbyUIManager.Inst;

    private static List<UnitSaveData> Heroes => DataManager.Inst.saveData.allUnitSaveData;

    public void UpdateBottomHeroSlots()
    {
        NewMarkCheckFieldHeros();
        foreach (var (index, slot) in bottomHeroSlots.Index())
        {
            // With two non-NPC units, places 0 and 1 are shown and 2 and 3 are hidden. The count
            // bounds an index into the save's list, so those units must come first there.
            slot.Active = index < DataManager.Inst.GetNonNpcUnitCount();
            if (slot.Active)
                SetUnitImformation(slot, index);
        }
    }

    /// <summary>Marks the heroes that have level points to spend.</summary>
    public void NewMarkCheckFieldHeros()
    {
        // A place without a hero yields null, and null > 0 is false, so its mark goes out.
        foreach (var (index, slot) in bottomHeroSlots.Index())
            slot.newMark.Active = Heroes.ElementAtOrDefault(index)?.levelPoint > 0;
    }

    /// <summary>
    /// The index must be that of an existing hero, or the list throws. If no unit data is found,
    /// the old name and portrait stay, but the numbers are still rewritten.
    /// </summary>
    public void SetUnitImformation(BottomHeroSlot slot, int index)
    {
        var hero = Heroes[index];
        if (Utils.ReturnAllyUnitData(hero.unitName) is { } row)
        {
            string name = Utils.GetShortenedText(row.translationUnitName, LongestName);
            slot.heroNameAndLevel.Text = $"{name}<br><color=#54575b>Lv. {hero.level}</color>";
            slot.heroImage.Sprite = row.unitAsset.unitSprite;
        }

        BottomHeroSlotPowerChange(index);
    }

    /// <summary>Rewrites a place's three numbers and the card preview. Nothing happens for -1.</summary>
    public void BottomHeroSlotPowerChange(int index)
    {
        // An index past the end of the list also returns here. One that has a hero must still be
        // below PlaceCount, as it picks the slot too.
        if (Heroes.ElementAtOrDefault(index) is not { } hero)
            return;

        var slot = bottomHeroSlots[index];
        // The hero's own power plus what the equipment gives, including an accessory's bonus. The
        // servant power below is one value shared by the places.
        slot.power.Text = $"{hero.power + HeroStatus.ReturnEquipmentPowerSum(hero)}";
        slot.maxServantPower.Text = $"{DataManager.Inst.maxServantPower}";
        slot.equipmentPower.Text = $"{Utils.ReturnPowerIncreaseByEquipmentLevel(hero)}";
        Hub.CardDataSetup();
        Hub.ResetOpenCardPreview();
    }

    public void UpdateCurrentHeroSlot()
    {
        // A negative index means that no hero is selected, and nothing is done.
        if (Hub.currentSelectedHeroIndex is >= 0 and int index)
            SetUnitImformation(bottomHeroSlots[index], index);
    }

    public void UnitColorChanger() => HeroParticlePlay(Hub.currentSelectedHeroIndex);

    /// <summary>Lights one place and greys the others; -1 greys them all.</summary>
    public void HeroParticlePlay(int index)
    {
        foreach (var (place, slot) in bottomHeroSlots.Index())
            slot.SetChosen(place == index);
    }

    /// <summary>Clears the field, and spins the deployed hero's portrait as it sets out.</summary>
    public void AllyUnitOffTween(Action? onComplete)
    {
        // The slot is taken now, but AllyPosReset reads the deployed index again after the spin
        // starts. The index must be valid and stay the same until then, or another place would be
        // settled.
        var slot = bottomHeroSlots[LobbyUIManager.currentDeployedHeroIndex];
        Hub.fieldHero.AllyUnitOffTween(() => StartRoutine(Teleport(slot, onComplete)));
    }

    /// <summary>Settles the deployed hero's place after its spin.</summary>
    public void AllyPosReset(Action? onComplete) =>
        StartRoutine(Return(bottomHeroSlots[LobbyUIManager.currentDeployedHeroIndex], onComplete));

    private static IEnumerator Return(BottomHeroSlot slot, Action? onComplete)
    {
        SoundUtility.PlaySfx(SfxName.TeleportOff);
        yield return Utils.Seconds002;

        // Waits for the tween, so the completion runs only when the slot is back at full scale.
        yield return slot.TweenScale(1, 0.2f).Eased(Ease.OutBack);
        onComplete?.Invoke();
    }

    private IEnumerator Teleport(BottomHeroSlot slot, Action? onComplete)
    {
        SoundUtility.PlaySfx(SfxName.TeleportOn);
        // A running tween would overwrite the reset angle, so it is stopped first. The 1080
        // degrees are three full turns, which leave the portrait upright.
        slot.heroImage.KillTweens();
        slot.heroImage.Turn = 0;
        slot.heroImage.TweenTurn(1080, 0.5f).Eased(Ease.OutCubic);
        // This waits only briefly, not for the spin, which goes on while the effect and Return
        // run.
        yield return Utils.Seconds002;

        Utils.UIPaticlePlay(PoolObject.AllyOffPaticle, slot.WorldPosition - new Vector2(0, 0.2f));
        AllyPosReset(onComplete);
    }
}
