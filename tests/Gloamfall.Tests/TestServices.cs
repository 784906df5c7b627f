/*
 * Starts the shared services on the real content, with default settings unless a test passes its
 * own, and then shows a small scene. The properties are short ways to the current DataManager and
 * its save, and the static helpers build items for tests to store or wear.
 */
namespace Gloamfall.Tests;

/// <summary>The real services and content, in a scene that holds nothing but a camera and the messages.</summary>
public sealed class TestServices : HeadlessHost
{
    public TestServices(HeadlessDevice? device = null, AppSettings? settings = null) : base(device: device)
    {
        SharedServices.Start(ContentFolder.Locate(), settings ?? new AppSettings());
        Messages = new MessageWidgets();
        Show(new Node().With(new Camera(), Canvas, Messages));
    }

    public UiCanvas Canvas { get; } = new();

    public MessageWidgets Messages { get; }

    public DataManager Store => DataManager.Inst;

    public SaveData Save => Store.saveData;

    public List<ItemSaveData> Storage => Save.inventory.itemsStorage;

    /// <summary>
    /// The table's own item is copied, so a test can change the result without altering the table.
    /// </summary>
    public static ItemSaveData Item(DropItemName name, int amount = 1) =>
        Utils.ItemRow(name).itemSaveData.DeepCopyWithSpecificAmount(amount);

    /// <summary>
    /// The piece gets a new attribute object with just the enchant level set, and its other numbers
    /// keep their defaults.
    /// </summary>
    public static ItemSaveData Piece(DropItemName name, int enchantLevel) =>
        new(Item(name)) { equipmentAttribute = new() { enchantLevel = enchantLevel } };
}
