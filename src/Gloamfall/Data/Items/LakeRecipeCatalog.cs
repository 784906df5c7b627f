using System.Diagnostics.CodeAnalysis;

namespace Gloamfall.Data;

/// <summary>What the Lake makes of the things thrown into it.</summary>
public sealed class LakeRecipeCatalog(LakeRecipe[] recipes)
{
    public readonly LakeRecipe[] recipes = recipes;

    private readonly Dictionary<string, LakeRecipe> byKey = recipes.ToDictionary(recipe => recipe.GetRecipeKey());

    /// <summary>Each entry counts as one item, whatever its amount.</summary>
    public bool TryGetRecipe(IEnumerable<ItemSaveData> items, [NotNullWhen(true)] out LakeRecipe? recipe)
    {
        var materials = items.CountBy(item => item.itemName).Select(kind => new LakeMaterial(kind.Key, kind.Value));
        return byKey.TryGetValue(new LakeRecipe { materials = [.. materials] }.GetRecipeKey(), out recipe);
    }
}

/// <summary>One recipe of the Lake.</summary>
public sealed class LakeRecipe
{
    public LakeMaterial[] materials = [];
    public DropItemName result;

    /// <summary>Such as <c>Wood:2,Cotton:1</c>. Leaves the materials sorted by kind.</summary>
    public string GetRecipeKey()
    {
        Array.Sort(materials, (a, b) => a.itemName.CompareTo(b.itemName));
        return string.Join(",", materials.Select(material => $"{material.itemName}:{material.requiredAmount}"));
    }
}

/// <summary>One material of a recipe.</summary>
public sealed record LakeMaterial(DropItemName itemName, int requiredAmount);
