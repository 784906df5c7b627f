/*
 * Runs the Forge from the choice of a piece to its making. Showing the panel picks a hero and then
 * a kind, which empties the anvil and displays the recipe; TryPlace then moves units onto the
 * anvil until CanCraft holds. CraftEquipment starts the Craft routine, which plays the hammering,
 * checks for room, uses up the units, stores the piece and pays. The picks live in the lobby
 * manager and the anvil in the save, and the shown recipe is worked out from them on each read, so
 * the picks must be set before anything that reads it.
 */
using System.Globalization;

namespace Gloamfall.Town;

/// <summary>The Forge: the player picks a hero and one of its three pieces, lays out the materials, and pays.</summary>
public sealed partial class TopUIForge : BuildingPanel
{
    private const int HeroClasses = 4;
    private const int BossKind = 2;

    /// <summary>Whether this visit has changed the save.</summary>
    public bool hasCraftingOccurred;

    private UIBossAura? _uiBossAura;
    private bool isCrafting;

    private static LobbyUIManager Lobby => LobbyUIManager.Inst;

    private static SaveData Save => DataManager.Inst.saveData;

    /// <summary>
    /// The anvil is a list in the save. Units on it have already left the storage, so they must be
    /// either returned or used up.
    /// </summary>
    private static List<ItemSaveData> Anvil => Save.inventory.materialStorage;

    private static EquipmentData ShownRecipe => RecipeOf(Lobby.currentHeroNumber, Lobby.currentKindSlotNumber);

    private static bool CanCraft => CheckMaterials(ShownRecipe.craftingMaterials) && CheckCost(ShownRecipe.cost);

    /// <summary>The row of recipes of a hero. One without a row of its own has that of its class.</summary>
    public static int ReturnHeroNumber(int heroNumber) =>
        heroNumber < DataManager.Inst.equipmentData.stageEquipments.Length ? heroNumber : heroNumber % HeroClasses;

    /// <summary>
    /// Each material is checked by itself against the sum on the anvil: 2 laid of 3 needed fails,
    /// and a recipe without materials passes.
    /// </summary>
    public static bool CheckMaterials(IEnumerable<CraftingMaterial> requiredMaterials) =>
        requiredMaterials.All(material => Placed(material.itemName) >= material.requiredAmount);

    public static bool CheckCost(int cost) => Utils.SpendableCoins >= cost;

    /// <summary>
    /// The hero comes first, since KindSlotClick reads the recipe through the hero's number.
    /// Clicking the current kind again then refreshes the rest of the panel.
    /// </summary>
    public void JobSlotClick(int index)
    {
        PickHero(index);
        KindSlotClick(Lobby.currentKindSlotNumber);
    }

    public void KindSlotClick(int index)
    {
        // Set before all else, because ShowBossAura and SetEquipmentInformation below look up
        // ShownRecipe by it.
        Lobby.currentKindSlotNumber = index;
        foreach (var (kind, tab) in equipmentKindSlots.Index())
            tab.Chosen = kind == index;

        // Both effects stop first, so a change of kind leaves no old aura behind and a second
        // click on the boss kind does not leave two running.
        UIBossAuraOff();
        if (index == BossKind)
            ShowBossAura();
        else
            equipmentParticle.Play();

        // Units laid out for the last recipe go back before the next one shows. The button goes
        // dark and SetEquipmentInformation resets the slots to match.
        DataManager.Inst.ReturnMaterialsToStorage(Anvil);
        UpdateCraftingButton(false);
        SetEquipmentInformation(ShownRecipe);
    }

    /// <summary>Moves one unit from the storage to the anvil, if the recipe still needs it.</summary>
    public bool TryPlace(ItemSaveData entry)
    {
        // A unit is refused, with nothing moved, if the recipe does not name it or has enough:
        // with 3 needed, the fourth returns false. The storage slot shakes on that answer.
        var material = Array.Find(ShownRecipe.craftingMaterials, needed => needed.itemName == entry.itemName);
        if (material == null || Placed(entry.itemName) >= material.requiredAmount)
            return false;

        SoundUtility.PlaySfx(SfxName.InventoryDrop);
        var unit = Save.inventory.TakeOne(entry);
        // A unit joins the pile of its item where there is one, so placing adds no second entry
        // for the same item.
        if (Anvil.Find(placed => placed.itemName == unit.itemName) is { } pile)
            pile.amount++;
        else
            Anvil.Add(unit);

        UpdateCraftingMaterialSlot();
        UpdateCraftingButton(CanCraft);
        Utils.RedrawLobbyStorage();
        return true;
    }

    public void CraftEquipment()
    {
        // The flag stops a second click from starting another routine during the hammering. The
        // recipe is looked up once here and handed over, so the routine keeps to it.
        if (!isCrafting && CanCraft)
            StartRoutine(Craft(ShownRecipe));
    }

    public void UpdateCraftingButton(bool update) => craftingButton.SetEnabled(update);

    /// <summary>
    /// The argument goes straight to Interactable: true frees the tabs and false locks them,
    /// whatever the method's name suggests.
    /// </summary>
    public void LockEquipmentKindSlots(bool interactable) =>
        Array.ForEach(equipmentKindSlots, tab => tab.Interactable = interactable);

    /// <summary>
    /// The aura is forgotten once stopped. Stopping it again would start another timed return,
    /// which could hide it after the pool had given it out anew.
    /// </summary>
    public void UIBossAuraOff()
    {
        equipmentParticle.Stop();
        _uiBossAura?.Stop();
        _uiBossAura = null;
    }

    public void UIcraftingParticleOff() => craftingParticle.Stop();

    /// <summary>
    /// Each visit starts at the first kind. That click also sends back units still on the anvil
    /// from before.
    /// </summary>
    protected override void OnShown()
    {
        UpdateJobSlotImage();
        PickHero(Lobby.currentSelectedHeroIndex);
        KindSlotClick(0);
    }

    private static EquipmentData RecipeOf(int heroNumber, int kind)
    {
        var catalog = DataManager.Inst.equipmentData;
        // The hero's row holds, for each kind, an index into the list of all equipment. With four
        // rows, hero 5 would use row 5 % 4 = 1.
        return catalog.AllEquipmentDatas[catalog.stageEquipments[ReturnHeroNumber(heroNumber)].stageEquipment[kind]];
    }

    /// <summary>
    /// Adds up the entries of that item, which gives 0 when none lies there.
    /// </summary>
    private static int Placed(DropItemName material) =>
        Anvil.Where(entry => entry.itemName == material).Sum(entry => entry.amount);

    /// <summary>Every unit that a recipe needs, numbered from 0 within its material.</summary>
    private static IEnumerable<(DropItemName Material, int Number)> UnitsOf(EquipmentData recipe) =>
        recipe.craftingMaterials.SelectMany(material =>
            Enumerable.Range(0, material.requiredAmount).Select(number => (material.itemName, number)));

    /// <summary>
    /// Units and coins are taken only after the hammering has ended and room is confirmed, so a
    /// full storage costs nothing and leaves the units on the anvil.
    /// </summary>
    private IEnumerator Craft(EquipmentData recipe)
    {
        SetCrafting(true);
        SoundUtility.PlaySfx(SfxName.Crafting);
        craftingParticle.Play();
        yield return Wait.Until(() => !craftingParticle.IsPlaying);

        var piece = ItemSaveData.CreateFromEquipment(recipe);
        if (!Utils.InventoryCountCheck(piece))
        {
            Utils.InformationMsg(LanguageMessageKey.StorageFull);
            SetCrafting(false);
            yield break;
        }

        // Emptying the list is what uses up the materials, since TryPlace had already taken them
        // from the storage.
        Anvil.Clear();
        Save.inventory.Store(piece);
        hasCraftingOccurred = true;
        // The input lock and isCrafting stay on until this callback runs, so no new craft starts
        // before the coins are settled.
        Lobby.UpdateCoins(-recipe.cost, () =>
        {
            cost.MarkAffordable(CheckCost(recipe.cost));
            SetCrafting(false);
        });
        SoundUtility.PlaySfx(SfxName.ItemGet);
        Utils.RedrawLobbyStorage();
        UpdateCraftingMaterialSlot();
        UpdateCraftingButton(false);
    }

    /// <summary>
    /// The flag, the kind tabs and the lobby's input are switched together. Both ways out of Craft
    /// must therefore end with false, or the player stays locked out.
    /// </summary>
    private void SetCrafting(bool crafting)
    {
        isCrafting = crafting;
        LockEquipmentKindSlots(interactable: !crafting);
        Lobby.LockInput(crafting);
    }

    /// <summary>With no hero picked, the first of the heroes' rows shows, and no portrait is lit.</summary>
    private void PickHero(int index)
    {
        // An index outside the list, such as -1, yields null here and so row 0, and it matches no
        // tab in the loop below.
        Lobby.currentHeroNumber = Save.allUnitSaveData.ElementAtOrDefault(index) is { } hero
            ? Utils.FindHeroIndex(hero.unitName.ToString())
            : 0;
        foreach (var (place, tab) in jobSlot.Index())
            tab.Chosen = place == index;
        UpdateEquipmentKindSlotIconToHeroIndex(Lobby.currentHeroNumber);
    }

    /// <summary>
    /// The three kinds can differ in type from hero to hero, so the symbols are read from the
    /// hero's own recipes.
    /// </summary>
    private void UpdateEquipmentKindSlotIconToHeroIndex(int heroNumber)
    {
        foreach (var (kind, tab) in equipmentKindSlots.Index())
            tab.icon.Sprite = Wardrobe.IconOf(RecipeOf(heroNumber, kind).equipmentAttributes.equipmentType);
    }

    private void UpdateJobSlotImage()
    {
        foreach (var (index, tab) in jobSlot.Index())
        {
            var hero = Save.allUnitSaveData.ElementAtOrDefault(index);
            // With two heroes in the save, tabs 0 and 1 show and tabs 2 and 3 are hidden.
            tab.Active = hero != null;
            tab.icon.Sprite = hero == null ? null : Art.Unit(hero.unitName);
        }
    }

    private void ShowBossAura()
    {
        _uiBossAura = ObjectPooler.SpawnFromPool<UIBossAura>(
            PoolObject.EquipmentGloamfallBossAura, equipmentImage.WorldPosition);
        // The type must be set before Play, which starts the effect that was chosen here.
        _uiBossAura.SetAuraType(ShownRecipe.equipmentAttributes.equipmentAuraType);
        _uiBossAura.Play();
    }

    private void SetEquipmentInformation(EquipmentData recipe)
    {
        var row = Utils.ItemRow(recipe.name);
        equipmentName.Text = row.translationItemName;
        equipmentImage.Sprite = row.dropItemSlotSprites;
        cost.Label.Text = recipe.cost.ToString(CultureInfo.InvariantCulture);
        cost.MarkAffordable(CheckCost(recipe.cost));
        StatLook.Write(recipe.equipmentAttributes.equipmentAttributeSaveData, power.Value, avoid.Value, crit.Value);
        SetCraftingMaterialSlot(recipe);
    }

    /// <summary>Gives each unit of the recipe a slot, as far as they go.</summary>
    private void SetCraftingMaterialSlot(EquipmentData recipe)
    {
        // All slots are hidden first because Zip ends at the shorter side. After a recipe of five
        // units, one of three would otherwise leave two old slots showing.
        Array.ForEach(craftingMaterialSlots, slot => slot.Active = false);
        foreach (var (slot, unit) in craftingMaterialSlots.Zip(UnitsOf(recipe)))
        {
            slot.Active = true;
            slot.Show(Utils.ItemRow(unit.Material));
        }
    }

    /// <summary>Ticks the slots whose unit lies on the anvil.</summary>
    private void UpdateCraftingMaterialSlot()
    {
        // Units come in the same order as when the slots were filled, so each slot meets its own.
        // With 2 of 3 units laid, numbers 0 and 1 are ticked and number 2 waits.
        foreach (var (slot, unit) in craftingMaterialSlots.Zip(UnitsOf(ShownRecipe)))
            slot.SetPlaced(unit.Number < Placed(unit.Material));
    }
}
