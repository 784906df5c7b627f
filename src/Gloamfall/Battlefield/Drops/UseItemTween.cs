/*
 * Flies a potion's icon to the hero whose turn it is and sets off the effect on landing.
 * GetTweenPlay starts the flight, and its landing callback calls ApplyItem, which looks the item
 * up in the Effects table and runs what it finds on the current hero. ApplyItem is static and can
 * also be called without a flight.
 */
namespace Gloamfall.Battlefield;

/// <summary>The icon of a potion from the bag, on its way to the acting hero. It takes effect when it lands.</summary>
public sealed class UseItemTween : FlyingItem
{
    /// <summary>
    /// A name without an entry has no effect. Power and Crit run while the table is built, and each
    /// returns a delegate that keeps its number: the one for SkullPowerPotion holds 4.
    /// </summary>
    private static readonly Dictionary<DropItemName, Action<Unit>> Effects = new()
    {
        [DropItemName.PowerPotion] = Power(1),
        [DropItemName.Bread] = Power(2),
        [DropItemName.SkullPowerPotion] = Power(4),
        [DropItemName.GreaterPowerPotion] = Power(5),
        [DropItemName.KingPowerPotion] = Power(10),
        [DropItemName.CritPotion] = Crit(1),
        [DropItemName.GreaterCritPotion] = Crit(3),
        [DropItemName.KingCritPotion] = Crit(6),
        [DropItemName.AvoidPotion] = hero => hero.Visuals.AvoidPotionDrink(ConstData.MaxRate),
        [DropItemName.UnavoidablePotion] = hero => hero.Visuals.UnavoidablePotionDrink(),
        [DropItemName.WeaknessAntidote] = hero => hero.Status.ResetWeaknessCondition(),
        [DropItemName.CardsShuffle] = _ => CardSetup.TurnOffAndSetupNewTurn(null),
        [DropItemName.FieldShuffle] = _ => Utils.FieldEnemyShuffle(),
    };

    /// <summary>Has an item take effect on the acting hero. An item that is no potion does nothing.</summary>
    public static void ApplyItem(DropItemName itemName) =>
        Effects.GetValueOrDefault(itemName)?.Invoke(GameManager.Inst.currentTurnAllyUnit);

    /// <summary>
    /// The hold on the interface lasts for the flight. It is released after the effect and before
    /// onComplete, so onComplete runs with this hold given back.
    /// </summary>
    public void GetTweenPlay(ItemSaveData item, Action? onComplete = null)
    {
        SoundUtility.PlaySfx(SfxName.PotionBagDrop);
        var hero = GameManager.Inst.currentTurnAllyUnit;
        var release = GameUIManager.Inst.Hold();
        Fly(item.itemName, hero, () =>
        {
            SoundUtility.PlaySfx(SfxName.ItemUse);
            Sparkle(hero.Position + new Vector2(0, 0.4f));
            ApplyItem(item.itemName);
            release();
            onComplete?.Invoke();
        });
    }

    private static Action<Unit> Power(int amount) => hero => hero.AttackSuccessPowerUp(amount, null);

    private static Action<Unit> Crit(int addPower) => hero => hero.Visuals.CritPotionDrink(ConstData.MaxRate, addPower);
}
