using Gloamfall.Dev.Play;

namespace Gloamfall.Dev.Balance;

/// <summary>What became of one new account, and of the runs that were played again from its saves.</summary>
/// <param name="Career">Its own runs in order, from the first on.</param>
/// <param name="Failure">What stopped it short, if anything did.</param>
public sealed record AccountReport(
    int Seed, HeroNameList Favourite, List<Step> Career, List<Sample> Samples, string? Failure = null)
{
    public double Minutes => Career.Sum(step => step.Minutes);

    /// <summary>The runs that it had played when it opened a stage; null if it never did.</summary>
    public int? RunsToOpen(int stage)
    {
        int win = Career.FindIndex(step => step.Run is { Won: true, IsTower: false } run && run.Stage == stage - 1);
        return win < 0 ? null : win + 1;
    }

    /// <summary>The runs of any kind that it played while a stage was its highest.</summary>
    public List<Step> StepsAt(int stage) => Career.FindAll(step => step.Highest == stage);
}

/// <summary>One run of a career, with the visit to the town before it.</summary>
/// <param name="Highest">The highest stage that was open, counted from 0.</param>
/// <param name="Holdings">What the account had afterwards, in words.</param>
public sealed record Step(int Highest, RunOutcome Run, double Minutes, string Holdings);

/// <summary>One run from a career's save.</summary>
/// <param name="SaveStage">The stage that the save had set out to win, counted from 0.</param>
public sealed record Sample(Question Question, int SaveStage, RunOutcome Run);

/// <summary>What a sample was played to find out.</summary>
public enum Question
{
    /// <summary>How a new account does in its very first run.</summary>
    FirstRun,

    /// <summary>How often a stage is won with the save that suits it.</summary>
    Stage,

    /// <summary>How often a tower is won with the save of the stage that matches its last floor.</summary>
    Tower,

    /// <summary>How each job of the account's class does in the middle of the game.</summary>
    Hero,

    /// <summary>How the knight does with the save that suits the stage.</summary>
    KnightOnTime,

    /// <summary>How the knight does with the same save ten stages later.</summary>
    KnightTooEarly,
}
