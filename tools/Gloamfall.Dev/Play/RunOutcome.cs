namespace Gloamfall.Dev.Play;

/// <summary>How a run ended.</summary>
/// <param name="Stage">Counted from 0; for a tower, which of the four it was.</param>
/// <param name="Floor">The floor on which it ended, counted from 1.</param>
/// <param name="FirstPower">The hero's power at its first turn.</param>
/// <param name="Seconds">The game time that it took.</param>
public sealed record RunOutcome(
    bool Won, UnitName Hero, int Stage, bool IsTower, int Floor, int Floors, int Turns, int FirstPower, double Seconds)
{
    public override string ToString() =>
        $"{Hero} (power {FirstPower}) {(Won ? "won" : "lost")} {(IsTower ? "tower" : "stage")} {Stage + 1} "
        + $"on floor {Floor} of {Floors}, after {Turns} turns and {Seconds:0} s";
}
