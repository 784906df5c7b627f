namespace Gloamfall.Dev.Play;

/// <summary>Asks the game's rules about cells on which nobody stands, through a unit that is off the board.</summary>
internal sealed class StandIn
{
    private readonly Unit unit = new();
    private readonly Dictionary<(AutoUnitData, Cell), Zone> threats = [];
    private readonly Dictionary<(MoveStyle, Cell), Zone> reaches = [];

    /// <summary>The board has changed.</summary>
    public void Forget()
    {
        threats.Clear();
        reaches.Clear();
    }

    /// <summary>Where a card would take the hero from a cell.</summary>
    public IEnumerable<Cell> Reach(MoveStyle style, Cell from)
    {
        if (!reaches.TryGetValue((style, from), out var zone))
            reaches[(style, from)] = zone = At(from, Utils.Ally).ChangeMoveStyle(style);
        return zone.Keys;
    }

    /// <summary>Whether an enemy that stood on one cell would threaten another.</summary>
    public bool Threatens(AutoUnitData enemy, Cell from, Cell target)
    {
        if (!threats.TryGetValue((enemy, from), out var zone))
        {
            threats[(enemy, from)] = zone =
                At(from, Utils.Enemy).ChangeAutoAttackStyle(enemy.autoAttackStyle, enemy.range);
        }

        return zone.ContainsKey(target);
    }

    private Unit At(Cell cell, string side)
    {
        (unit.Cell, unit.Tag) = (cell, side);
        return unit;
    }
}
