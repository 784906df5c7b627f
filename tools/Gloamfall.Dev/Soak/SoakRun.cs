using Gloamfall.Dev.Play;

namespace Gloamfall.Dev.Soak;

/// <summary>What one run of the soak came to.</summary>
public sealed record SoakReport(int Seed, List<RunOutcome> Battles, List<string> Seen, string? Failure);

/// <summary>
/// One stage or tower with one hero: by hand, and then again on auto play where the game offers it. The seed decides
/// everything, and any <see cref="FullSize"/> seeds in a row pair each place with each hero.
/// </summary>
public sealed class SoakRun(int seed)
{
    // The two counts have no common divisor, which is what makes every pair come up.
    public const int FullSize = (Stages + Towers) * Heroes;

    private const int Stages = 41;
    private const int Towers = 4;
    private const int Heroes = 11;

    private readonly RandomSource dice = new(seed);
    private readonly Sightings sightings = new();
    private readonly List<RunOutcome> battles = [];

    private int Place => (int)((uint)seed % (Stages + Towers));

    private bool IsTower => Place >= Stages;

    private HeroNameList Hero => (HeroNameList)((uint)seed % Heroes);

    public SoakReport Play()
    {
        string? failure = null;
        try
        {
            PlayBattles();
        }
        catch (Exception error)
        {
            failure = $"{Hero} in {(IsTower ? $"tower {Place - Stages + 1}" : $"stage {Place + 1}")}: {error}";
        }

        return new(seed, battles, [.. sightings.Seen], failure);
    }

    /// <summary>What must hold whenever the hero's turn begins.</summary>
    internal static void CheckBoard()
    {
        var units = UnitManager.GetAllUnits();
        foreach (var unit in units)
        {
            float offset = Vector2.Distance(unit.Position, TileManager.Inst.GetTilePosition(unit.Cell));
            string? fault = !unit.IsOnBoard ? "is listed although it has left"
                : unit.Power <= 0 ? "lives on without power"
                : !UnitPathfinding.IsOpenGround(unit.Cell) ? "stands where nobody can"
                : units.Find(other => other != unit && other.Cell == unit.Cell) is { } other ? $"shares it with {other}"
                : offset > TileManager.Inst.tilemap.CellSize.X / 4 ? "is drawn elsewhere"
                : null;
            if (fault != null)
                throw new InvalidOperationException($"As the turn begins, {unit} {fault}.");
        }
    }

    private void PlayBattles()
    {
        using var machine = Trial.MachineOnDayOf(Math.Max(0, Place - Stages), seed);
        using var game = new HeadlessGame(machine, seed);
        var outfitter = new Outfitter(dice, Hero);
        game.EnterTown(IsTower ? outfitter.PrepareForTower : save => outfitter.PrepareForStage(save, Place));

        var player = new TestPlayer(game, seed) { Waited = sightings.Look, TurnBegan = CheckBoard };
        var habits = new Habits
        {
            Redeals = true,
            BuysRevives = true,
            RevivesServants = true,
            Carelessness = dice.Pick([0, 0, 0.1f, 0.3f]),
        };
        PlayBattle(player, habits);
        if (IsTower || game.Save.gameSaveData.highestStageAchieved > Place)
            PlayBattle(player, habits with { AutoPlays = true });
        player.GoToTown();
        game.Close();
    }

    private void PlayBattle(TestPlayer player, Habits habits)
    {
        player.Habits = habits;
        int hero = SavePreparation.PlaceOf(Hero);
        battles.Add(IsTower ? player.PlayTower(hero) : player.PlayStage(Place, hero));
    }
}
