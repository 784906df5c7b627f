/*
 * Turns a style value into a new, stateless shape object, whose ExecuteAutoAttack works out the
 * threatened cells from the unit and range it is given.
 */
namespace Gloamfall.Battlefield;

/// <summary>Makes the threat zone that an <see cref="AutoAttackStyle"/> member names.</summary>
public sealed class AutoAttackStyleFactory : IAutoAttackStyleFactory
{
    /// <summary>
    /// CrossMelee and CrossRange yield the same cells for the same range, as do the Diamond and
    /// Diagonal pairs; a value without an arm gives null, not an exception.
    /// </summary>
    public IAutoAttackStyle? CreateAutoAttackStyle(AutoAttackStyle style) => style switch
    {
        AutoAttackStyle.CrossMelee => new CrossMelee(),
        AutoAttackStyle.DiamondMelee => new DiamondMelee(),
        AutoAttackStyle.CrossRange => new CrossRange(),
        AutoAttackStyle.DiamondRange => new DiamondRange(),
        AutoAttackStyle.SkipOneCrossRange => new SkipOneCrossRange(),
        AutoAttackStyle.SkipOneDiamondRange => new SkipOneDiamondRange(),
        AutoAttackStyle.AntiRookRange => new AntiRookRange(),
        AutoAttackStyle.SkipOneSixteenPointRange => new SkipOneSixteenPointRange(),
        AutoAttackStyle.DiagonalMelee => new DiagonalMelee(),
        AutoAttackStyle.DiagonalRange => new DiagonalRange(),
        _ => null,
    };
}
