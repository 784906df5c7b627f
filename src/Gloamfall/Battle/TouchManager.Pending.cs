/*
 * Inst finds the manager through Instances, where OnRegister has to put it first.
 */
namespace Gloamfall.Battle;

public sealed partial class TouchManager : Node
{
    public static TouchManager Inst => Instances.Get<TouchManager>();

    public void ChangeStateNone() { } // PENDING

    protected override void OnRegister() => Instances.Register(this);
}
