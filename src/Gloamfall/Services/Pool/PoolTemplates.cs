namespace Gloamfall.Services;

/// <summary>How each kind of pooled object is made. Their start counts are in <c>catalogs/pools.json</c>.</summary>
public static class PoolTemplates
{
    public static readonly IReadOnlyDictionary<PoolObject, Func<Node>> All =
        new Dictionary<PoolObject, Func<Node>>(BattlefieldPools.Templates)
        {
            [PoolObject.EquipmentGloamfallBossAura] = () => new UIBossAura(),
        };
}
