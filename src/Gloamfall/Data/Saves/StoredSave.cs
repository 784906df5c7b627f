using System.Diagnostics.CodeAnalysis;
using System.Text.Json;

namespace Gloamfall.Data;

/// <summary>
/// Reads a save as the backend keeps it. A text that parses is still refused where no version of the game could
/// have written it: the writer always puts down every record of the save and never a null, and every account owns a
/// hero from its first moment. A save that names a kind this version lacks comes from a newer one; reading it in
/// part would drop what the newer version made, so it is refused as a whole.
/// </summary>
public static class StoredSave
{
    private static readonly (string Name, JsonValueKind Kind)[] Records =
    [
        (nameof(SaveData.gameSaveData), JsonValueKind.Object),
        (nameof(SaveData.allUnitSaveData), JsonValueKind.Array),
        (nameof(SaveData.servantUnitSaveData), JsonValueKind.Array),
        (nameof(SaveData.inventory), JsonValueKind.Object),
        (nameof(SaveData.job), JsonValueKind.Object),
        (nameof(SaveData.settings), JsonValueKind.Object),
    ];

    /// <summary>The whole save, or nothing; <paramref name="isNewer"/> tells a newer save from a damaged one.</summary>
    public static bool TryRead(string text, [NotNullWhen(true)] out SaveData? save, out bool isNewer)
    {
        isNewer = false;
        if (!IsWhole(text) || !SaveJson.TryRead(text, out save))
        {
            save = null;
            return false;
        }

        if (!HasOnlyKnownKinds(save))
        {
            (save, isNewer) = (null, true);
            return false;
        }

        return true;
    }

    private static bool IsWhole(string text)
    {
        try
        {
            using var document = JsonDocument.Parse(text);
            var root = document.RootElement;
            return root.ValueKind == JsonValueKind.Object
                && Array.TrueForAll(Records, record =>
                    root.TryGetProperty(record.Name, out var member) && member.ValueKind == record.Kind)
                && root.GetProperty(nameof(SaveData.allUnitSaveData)).GetArrayLength() > 0;
        }
        catch (JsonException)
        {
            return false;
        }
    }

    /// <summary>Every unit and item that the save names is one that this version has.</summary>
    public static bool HasOnlyKnownKinds(SaveData save)
    {
        var units = save.allUnitSaveData.Concat(save.servantUnitSaveData).ToList();
        var jobs = save.job.jobDatas.SelectMany(group => group.jobs);
        var inventory = save.inventory;
        IEnumerable<ItemSaveData> items =
        [
            save.gameSaveData.highestLevelUpgradedEquipment ?? new(),
            .. inventory.potionBag, .. inventory.itemsStorage, .. inventory.materialStorage,
            .. inventory.enchantEquipmentStorage, .. inventory.enchantRuneStorage, .. inventory.combineStorage,
            .. inventory.recipeLake, .. inventory.recipeFoundry,
            .. units.SelectMany(unit => unit.weapons.Concat(unit.armors).Concat(unit.accessories)),
        ];
        var rows = DataManager.Inst.dropItemDatas.AllItemDatas;
        return units.TrueForAll(unit => Enum.IsDefined(unit.unitName))
            && jobs.All(job => Enum.IsDefined(job.unitName))
            && items.All(item => rows.ContainsKey(item.itemName));
    }
}
