namespace Gloamfall.Dev.Play;

/// <summary>How to come by some items, from the storage, the shop, the Foundry or the Lake, and the cost.</summary>
internal sealed class ShoppingList
{
    private const int DeepestRecipe = 3;

    private Dictionary<DropItemName, int> taken = [];
    private List<Func<Errands, bool>> steps = [];

    public int Coins { get; private set; }

    private static DataManager Store => DataManager.Inst;

    /// <summary>Null where something on it cannot be had now.</summary>
    public static ShoppingList? For(IEnumerable<(DropItemName Item, int Amount)> needs)
    {
        var list = new ShoppingList();
        return needs.All(need => list.Add(need.Item, need.Amount, 0)) ? list : null;
    }

    /// <summary>The items, and all that they can be made from.</summary>
    public static IEnumerable<DropItemName> WithSources(IEnumerable<DropItemName> items, int depth = 0) =>
        depth > DeepestRecipe ? [] : items.SelectMany(item => WithSources(
            RecipesFor(item).SelectMany(recipe => recipe.materials.Select(part => part.itemName)).Concat(OresOf(item)),
            depth + 1).Prepend(item));

    /// <summary>Runs the errands. False where one of them fell through.</summary>
    public bool Fetch(Errands errands) => steps.TrueForAll(step => step(errands));

    private static IEnumerable<LakeRecipe> RecipesFor(DropItemName item) =>
        Store.lakeRecipeData.recipes.Where(recipe => recipe.result == item);

    private static IEnumerable<DropItemName> OresOf(DropItemName item) =>
        DropItemCatalog.FoundryProducts.Where(pair => pair.Value == item).Select(pair => pair.Key);

    private bool Add(DropItemName item, int amount, int depth)
    {
        int atHand = Math.Min(amount, Errands.Held(item) - taken.GetValueOrDefault(item));
        taken[item] = taken.GetValueOrDefault(item) + atHand;
        int lacking = amount - atHand;
        if (lacking == 0)
            return true;

        if (Store.sellItem.sellItemDatas.FirstOrDefault(offer => offer.itemName == item) is { } offer)
        {
            Coins += lacking * offer.cost;
            steps.Add(errands => errands.Buy(item, lacking));
            return true;
        }

        return depth < DeepestRecipe && Enumerable.Range(0, lacking).All(_ => AddOneMade(item, depth + 1));
    }

    private bool AddOneMade(DropItemName item, int depth) =>
        (Doors.IsOpen(CurrentLobbyState.FoundryState) && OresOf(item).Any(ore =>
            Attempt([new(ore, 1)], depth, ConstData.FoundryCost, errands => errands.Smelt(ore))))
        || RecipesFor(item).Any(recipe => Attempt(recipe.materials, depth, 0, errands => errands.Combine(recipe)));

    /// <summary>Adds one way of making something, or leaves the list as it was.</summary>
    private bool Attempt(LakeMaterial[] materials, int depth, int fee, Func<Errands, bool> make)
    {
        var before = (new Dictionary<DropItemName, int>(taken), steps.ToList(), Coins);
        if (!materials.All(part => Add(part.itemName, part.requiredAmount, depth)))
        {
            (taken, steps, Coins) = before;
            return false;
        }

        Coins += fee;
        steps.Add(make);
        return true;
    }
}
