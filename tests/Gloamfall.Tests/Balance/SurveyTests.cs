/*
 * Checks which marks a Survey reports as missed. Sound builds an account that meets them all, and
 * the tests remove or add runs until a known mark fails, then compare the start of each message
 * from Misses.
 */
using Gloamfall.Dev.Balance;

namespace Gloamfall.Tests.Balance;

/// <summary>The marks are held against made-up accounts, since real ones take minutes.</summary>
public sealed class SurveyTests
{
    [Fact]
    public void An_account_that_meets_every_mark_misses_none() => Assert.Empty(new Survey([Sound()]).Misses());

    /// <summary>
    /// Stages count from zero here and from one in the messages, so 40 is reported as stage 41.
    /// </summary>
    [Theory]
    [InlineData(Question.FirstRun, 0, "the first run")]
    [InlineData(Question.Stage, 40, "stage 41 is won")]
    [InlineData(Question.Tower, 2, "the tower of dragons")]
    public void What_was_lost_or_never_played_is_missed(Question question, int stage, string miss)
    {
        var account = Sound();
        // Matches the stage of the run, not of the sample: tower samples all carry stage 24, and
        // only their runs tell the towers apart.
        account.Samples.RemoveAll(sample => sample.Question == question && sample.Run.Stage == stage);
        Assert.StartsWith(miss, Assert.Single(new Survey([account]).Misses()));

        // A lost run in place of the missing one must give the same single miss.
        account.Samples.Add(new(question, stage, Run(stage, won: false)));
        Assert.StartsWith(miss, Assert.Single(new Survey([account]).Misses()));
    }

    [Fact]
    public void A_slow_start_a_grind_and_progress_that_does_not_matter_are_missed()
    {
        var account = Sound();
        // Eleven losses of six minutes and the win of five make 71 minutes for stage 3. They also
        // raise the runs before the sixth stage from 5 to 16.
        account.Career.InsertRange(2, Enumerable.Repeat(new Step(2, Run(2, won: false), Minutes: 6, ""), 11));
        // Stages 26-31 are 25 to 30 here, with six losses in Sound, so these seven wins make 7 of
        // 13 runs that came ten stages early and still succeeded.
        account.Samples.AddRange(Enumerable.Repeat(new Sample(Question.KnightTooEarly, 30, Run(40)), 7));

        Assert.Collection(
            new Survey([account]).Misses(),
            miss => Assert.StartsWith("the sixth stage took 16 runs", miss),
            miss => Assert.StartsWith("stage 3 takes 71 minutes", miss),
            miss => Assert.StartsWith("the knight of stages 26-31", miss));
    }

    private static RunOutcome Run(int stage, bool won = true, UnitName hero = UnitName.BraveKnight) =>
        new(won, hero, stage, IsTower: false, Floor: 4, Floors: 4, Turns: 20, FirstPower: 10, Seconds: 200);

    /// <summary>It wins everything at the first attempt, but nothing ten stages too early.</summary>
    private static AccountReport Sound()
    {
        int[] stages = [.. Enumerable.Range(0, Account.StageCount)];
        var heroes = Enum.GetNames<HeroNameList>().Select(Enum.Parse<UnitName>);
        // The career holds one win of five minutes per stage; the samples answer the survey's
        // questions separately. Both knight questions use stages 0 to 30, but the early runs are
        // played ten stages higher and lost.
        return new(1, HeroNameList.BraveKnight, [.. stages.Select(stage => new Step(stage, Run(stage), 5, ""))],
        [
            new(Question.FirstRun, 0, Run(0)),
            .. stages.Select(stage => new Sample(Question.Stage, stage, Run(stage))),
            .. stages[..4].Select(tower => new Sample(Question.Tower, 24, Run(tower))),
            .. heroes.Select(hero => new Sample(Question.Hero, 19, Run(19, hero: hero))),
            .. stages[..31].Select(stage => new Sample(Question.KnightOnTime, stage, Run(stage))),
            .. stages[..31].Select(stage => new Sample(Question.KnightTooEarly, stage, Run(stage + 10, won: false))),
        ]);
    }
}
