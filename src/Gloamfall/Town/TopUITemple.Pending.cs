/*
 * Gives the Temple panel a reset method with an empty body.
 */
namespace Gloamfall.Town;

public sealed partial class TopUITemple
{
    public void ResetEnchant() { } // PENDING
}
