namespace Gloamfall.Battlefield;

/// <summary>Beams that come down on the cells around a unit, one after another.</summary>
internal static class BeamRing
{
    /// <summary>Fires the ring and hands on those units of <paramref name="side"/> that stood under a beam.</summary>
    public static IEnumerator Fire(Unit source, IReadOnlyDictionary<Cell, Unit> side, Action<List<Unit>> onComplete)
    {
        var targets = new List<Unit>();
        CombatFeedback.ShakeCamera();
        foreach (var cell in UnitPathfinding.CellsAround(source.Cell, UnitPathfinding.AllDirections()))
        {
            Strike(PoolObject.BeamWhiteNight, cell);
            yield return Utils.Seconds01;

            // A unit that is pushed along the ring meanwhile is still struck only once.
            if (side.TryGetValue(cell, out var target) && !targets.Contains(target))
                targets.Add(target);
        }

        onComplete(targets);
    }

    /// <summary>The sight and sound of one beam.</summary>
    public static void Strike(PoolObject beam, Cell cell)
    {
        SoundUtility.MagicAttackSoundAndExplosion(SfxName.Beam);
        ObjectPooler.SpawnFromPool<OnePointMagicHit>(beam, TileManager.Inst.GetTilePosition(cell)).Fire(null);
    }
}
