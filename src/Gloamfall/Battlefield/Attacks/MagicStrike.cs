namespace Gloamfall.Battlefield;

/// <summary>What all spells share: the sound, the shake and the effect of the caster's kind of magic.</summary>
internal static class MagicStrike
{
    /// <summary>
    /// Calls back at once, so the blow lands while the effect still plays. When it has ended,
    /// <paramref name="afterEffect"/> gets the cell on which the target then stands, or on which it died.
    /// </summary>
    public static void Cast(Unit attacker, Unit target, Action<Cell>? afterEffect, Action? onComplete)
    {
        SoundUtility.SetMagicSound(attacker);
        Show(attacker, target, () => afterEffect?.Invoke(target.Cell));
        onComplete?.Invoke();
    }

    /// <summary>The spell's look alone, on the place where the target stands now.</summary>
    public static void Show(Unit attacker, Unit target, Action? onEnded = null)
    {
        CombatFeedback.ShakeCamera();
        var kind = Enum.Parse<PoolObject>(attacker.unitData.magicStyle.ToString());
        ObjectPooler.SpawnFromPool<OnePointMagicHit>(kind, target.Position).Fire(onEnded);
    }
}
