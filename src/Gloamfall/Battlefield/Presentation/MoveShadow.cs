namespace Gloamfall.Battlefield;

/// <summary>The afterimages that a hero leaves when it moves or attacks.</summary>
public sealed class MoveShadow(Unit unit)
{
    /// <summary>The number of silhouettes, and of steps, in a trail.</summary>
    public const int SlideEa = 30;

    public const float SlideTime = 0.01f;

    /// <summary>A silhouette that has not been placed yet.</summary>
    internal static readonly Color _startColor = Color.White.WithAlpha(0);

    private static readonly Color _color = Color.White.WithAlpha(0.5f);
    private static readonly Wait Step = Wait.Seconds(SlideTime);

    private readonly Unit _unit = unit;
    private readonly List<UnitShadow> _silhouetteList = [];
    private Routine? _trail;
    private int _limit;

    /// <summary>True while silhouettes are being placed.</summary>
    public bool Active { get; private set; }

    /// <summary>Starts a trail, in place of one that is still running.</summary>
    public void Start()
    {
        _trail?.Stop();
        DefaultSet();
        if (_unit.IsShown)
            _trail = _unit.StartRoutine(ShadowRoutine());
    }

    public IEnumerator ShadowRoutine()
    {
        Active = true;
        SlideCreate();
        while (Active)
        {
            UpdateSilhouette();
            UpdateSilhouetteColors();
            yield return Step;
        }

        DefaultSet();
    }

    /// <summary>Ends the trail and gives its silhouettes back to the pool.</summary>
    public void DefaultSet()
    {
        Active = false;
        _limit = 0;
        _silhouetteList.ForEach(silhouette => silhouette.Active = false);
        _silhouetteList.Clear();
    }

    private void SlideCreate()
    {
        for (int i = 0; i < SlideEa; i++)
            _silhouetteList.Add(ObjectPooler.SpawnFromPool<UnitShadow>(PoolObject.UnitShadow, _unit.Position));
    }

    private void UpdateSilhouette()
    {
        var silhouette = _silhouetteList[_limit++];
        var (copy, body) = (silhouette.spriteRenderer, _unit.spriteRenderer);
        silhouette.Position = body.WorldPosition;
        (copy.Sprite, copy.FlipX, copy.Width, copy.Color) = (body.Sprite, body.FlipX, body.Width, _color);
        Active = _limit < SlideEa;
    }

    private void UpdateSilhouetteColors()
    {
        foreach (var silhouette in _silhouetteList)
        {
            var color = silhouette.spriteRenderer.Color;
            silhouette.spriteRenderer.Color = color.WithAlpha(Math.Max(0, color.A - 1f / SlideEa));
        }
    }
}

/// <summary>One silhouette of a hero's trail.</summary>
public sealed class UnitShadow : Node
{
    public readonly SpriteNode spriteRenderer = new() { Color = MoveShadow._startColor };

    public UnitShadow()
    {
        SortingOrder = BoardLayout.UnitOrder - 5;
        SetScale(UnitManager.UnitScale);
        Add(spriteRenderer);
    }

    protected override void OnHidden() => spriteRenderer.Color = MoveShadow._startColor;
}
