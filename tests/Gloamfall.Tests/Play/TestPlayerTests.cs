/*
 * Tests the automatic player itself: equal seeds give equal careers, a run cut off by a killed
 * game is picked up and given up, and a battle that hangs ends in an exception instead of an
 * endless wait.
 */
namespace Gloamfall.Tests.Play;

public sealed class TestPlayerTests
{
    [Fact]
    public void ASeedReplaysAnAccountToTheFrame()
    {
        string first = Play(seed: 5);

        Assert.Equal(first, Play(seed: 5));
        Assert.NotEqual(first, Play(seed: 6));

        static string Play(int seed)
        {
            using var career = new Career(seed) { RunsPerDay = 3 };
            while (career.Runs.Count < 6)
                career.PlayNext();
            return $"{career.TimePlayed} {string.Join('\n', career.Runs)} {SaveJson.Write(career.Game.Save.inventory)}";
        }
    }

    [Fact]
    public void ItResumesTheRunOfAKilledGameOrGivesItUp()
    {
        using var machine = new HeadlessMachine();
        using (var killed = HeadlessGame.InTown(save => save.With(coins: 1000), machine))
        {
            var player = new TestPlayer(killed);
            player.StartRun(stage: 0);
            // Floors count from 0 here, so this is the second floor, reported as 2 in the outcome
            // below. The game is then disposed without Close, as if killed.
            player.PlayUntil(() => killed.Battle.currentFloorNumber == 1 && TestPlayer.IsPlayersMove);
        }

        using var game = new HeadlessGame(machine);
        var returning = new TestPlayer(game) { Habits = new() { ResumesRuns = true } };
        returning.GoToTown(abandons: true);

        Assert.Equal((false, 2), (returning.LastOutcome!.Won, returning.LastOutcome.Floor));
        Assert.Equal(CurrentLobbyState.LobbyMainState, game.LobbyState);
    }

    [Fact]
    public void ABattleThatStopsAnsweringIsReportedAsAStall()
    {
        using var game = HeadlessGame.InTown();
        var player = new TestPlayer(game);
        player.StartRun(stage: 0);
        player.PlayUntil(() => TestPlayer.IsPlayersMove);

        // Held only once it is the player's move, so that the stall is reported for AllyTurn, on
        // floor index 0, shown as 1.
        game.Hud.Hold();

        Assert.Contains("AllyTurn on floor 1", Assert.Throws<StallException>(player.PlayRun).Message);
    }
}
