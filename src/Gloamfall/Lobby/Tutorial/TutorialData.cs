namespace Gloamfall.Lobby;

/// <summary>What a step can frame. The lobby's list holds the first six, and the battle's the rest.</summary>
public enum TutorialTransform
{
    FieldHero,
    HeroDeployButton,
    GameStartButton,
    TopInfo,
    Inventory,
    UnequipButton,
    GameScene1,
    GameScene2,
    GameScene3,
    GameScene4,
    GameScene5,
    GameScene6,
    GameScene0,
}

/// <summary>The size of a highlight. At zero it fits its target.</summary>
public readonly record struct SizeAndPos(Vector2 size);

/// <summary>One step: its messages are shown, then its target is framed.</summary>
public sealed record TutorialData(TutorialTransform transform, params LanguageTutorialKey[] messages)
{
    public SizeAndPos box { get; init; }

    public TutorialActionName tutorialActionName { get; init; }

    /// <summary>The step ends by itself, and its frame stays up for the messages of the next.</summary>
    public bool autoPass { get; init; }

    /// <summary>Narrows the frame to these cells of the battle's board, while there are any.</summary>
    public Func<IEnumerable<Cell>>? cells { get; init; }
}

/// <summary>One tutorial's steps, in playing order.</summary>
public sealed class TutorialCatalog(params TutorialData[] steps)
{
    public readonly List<TutorialData> datas = [.. steps];
}
