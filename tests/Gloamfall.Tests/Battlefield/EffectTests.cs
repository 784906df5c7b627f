/*
 * Checks that badges on a unit and the colour of the sky follow the state behind them. The first
 * test strikes an enemy until its invincibility is used up and reads the badges shown; the second
 * starts a battle, turns the sky red and calms it again, waiting for each change to play out.
 */
namespace Gloamfall.Tests;

/// <summary>What the effects tell the player stays true as the battle goes on.</summary>
public class EffectTests
{
    [Fact]
    public void BadgesStackAndGoWhenTheyNoLongerHold()
    {
        using var board = new TestBoard("He", (mark, data) =>
        {
            data.autoUnit.poison = data.autoUnit.invincible = mark == 'e';
            // Two hits use it up, so the badge survives the first strike and goes with the second.
            data.autoUnit.invincibilityCount = 2;
        });
        var enemy = board['e'];
        enemy.Visuals.SetUnitPowerUI(true);
        board.Step();
        Assert.Equal(["effects/InvincibleBadge", "effects/PoisonBadge"], Badges());

        Strike();
        Assert.Equal(["effects/InvincibleBadge", "effects/PoisonBadge"], Badges());
        Strike();
        Assert.Equal(["effects/PoisonBadge"], Badges());

        void Strike()
        {
            board.Do(done => enemy.Status.TakeDamage(board.Hero, done));
            board.Run(0.5f);
        }

        // Sprites at the same height count as one badge, and the names come in order of rising Y.
        IEnumerable<string> Badges() => enemy.Descendants<AuraBadges>().Single().Descendants<SpriteNode>()
            .Where(badge => badge.IsShown).DistinctBy(badge => badge.Y).OrderBy(badge => badge.Y)
            .Select(badge => badge.Sprite!.Name);
    }

    [Fact]
    public void TheSkyTurnsRedWithTheNightAndClearsAfterIt()
    {
        using var game = TestGame.InTown();
        game.StartBattle();
        var sky = game.Battle.sky.Descendants<SpriteNode>().First();

        game.Battle.currentFearCount = 0;
        game.Battle.BloodMoon();
        // The colour changes over time, so the test waits for red to pass twice the blue.
        game.WaitUntil(() => sky.Color.R > 2 * sky.Color.B);

        game.Battle.CalmSky();
        game.WaitUntil(() => sky.Color == Color.White);
        Assert.Equal("#000000", Camera.Main!.PostProcessing.VignetteColor.ToHex());
    }
}
