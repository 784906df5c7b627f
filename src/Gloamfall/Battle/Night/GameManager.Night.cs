namespace Gloamfall.Battle;

// The night clock of a floor, and the moon that shows it.
public sealed partial class GameManager
{
    public const float MaxVignetteValue = 0.4f;

    /// <summary>How many captured moons make a white night.</summary>
    public const int MoonSlots = 3;

    private const int FirstMimicFloor = 2;

    public readonly NightSky sky = new();
    public readonly Moon moon = new Moon().Hidden();

    /// <summary>One point for each turn cycle before the night.</summary>
    public List<Vector2> moonPath = [];

    public bool isWhiteNight;

    /// <summary>Night has fallen on this floor.</summary>
    public bool isGloamfall;

    /// <summary>The moons captured and not yet spent.</summary>
    public int moonCount;

    /// <summary>The turn cycles that this floor has before the night.</summary>
    public int activateFear;

    /// <summary>Those that are left.</summary>
    public int currentFearCount;

    public int fearDamageIncreaseRate = 1;
    public int[] queenTileSpawnFloor = [0, 0];

    // The night's boss and the mimic each come once in a run at most.
    public bool gloamfallBossSpawn;
    public bool rewardEnemySpawn;
    public int rewardEnemySpawnRandomFloor;

    public CloudParallax cloudParallax => sky.Clouds;

    public ParticleEffect moonShine => moon.Shine;

    public ParticleEffect moonEye => moon.Eye;

    /// <summary>The parent of the night icons.</summary>
    public Node gloamfallTime => Hud.gloamfallTime;

    private IEnumerable<GloamfallCount> NightIcons => gloamfallTime.Children.OfType<GloamfallCount>();

    /// <summary>Winds the clock to what the current floor has in an uninterrupted run.</summary>
    public void SetNightForFloor()
    {
        activateFear = Math.Max(ConstData.ActivateFear - currentFloorNumber, ConstData.ActivateFearMin);
        SetFearCountAndMoonPath();
    }

    public void SetFearCountAndMoonPath()
    {
        moonPath = Utils.CreateMoonBezierPathPoints(activateFear);
        currentFearCount = moonPath.Count;
        SetGloamfallTime();
    }

    /// <summary>Draws two different floors, never the first, for the queen tile.</summary>
    public void QueenZoneSelectFloors(int totalFloors)
    {
        if (totalFloors < 3)
            return;

        var floors = Enumerable.Range(1, totalFloors - 1).ToList();
        Rng.Shuffle(floors);
        queenTileSpawnFloor = [floors[0], floors[1]];
    }

    /// <summary>From the third floor to the last but one; the third in a stage too short for that.</summary>
    public static int RewardEnemySpawnRandomFloor() =>
        Rng.Range(FirstMimicFloor, DataManager.Inst.stage.floorDatas.Length - 1);

    public void SetGloamfallTime()
    {
        SetGloamfallTimeClearAll();
        foreach (var icon in NightIcons.Take(currentFearCount))
            icon.Active = true;
    }

    public void SetGloamfallTimeClearAll()
    {
        foreach (var icon in NightIcons)
            icon.Active = false;
    }

    public void SetGloamfallTimeDown() => NightIcons.LastOrDefault(icon => icon.Active)?.DestroyGloamfallCount();

    /// <summary>Whether the night has come.</summary>
    public bool ActivateFearResponseFromTurn() => currentFearCount <= 0;

    public void ActivateFearDown() => activateFear = Math.Max(activateFear - 1, ConstData.ActivateFearMin);

    public void CurrentFearDown() => currentFearCount = Math.Max(currentFearCount - 1, 0);

    public void MoonCenterMove()
    {
        moon.GlideTo(Moon.Zenith);
        Hud.SetVignette(0);
    }

    /// <summary>Moves the moon along its path and darkens the picture. Past the path's end it stays.</summary>
    public void MoonMove(int pathPoint)
    {
        moon.Active = true;
        if (pathPoint < 0 || pathPoint >= moonPath.Count)
            return;

        cloudParallax.StartTurnBasedMovement();
        Hud.SetVignette(MaxVignetteValue / moonPath.Count * pathPoint);
        moon.GlideTo(moonPath[pathPoint]).Eased(Ease.OutQuad);
    }

    /// <summary>Lets night fall, if it is due: the moon comes to the middle and opens its eye.</summary>
    public void BloodMoon()
    {
        if (currentFearCount > 0 || isGloamfall || isWhiteNight)
            return;

        isGloamfall = true;
        moon.GlideTo(Moon.Zenith).Delayed(1).OnComplete(() =>
        {
            // A floor cleared while the moon was on its way has already calmed the sky.
            if (Utils.ReturnAliveEnemyCount() <= 0)
                return;

            Hud.SetStaticTopSystemMsg(LanguageCommonKey.IntroTitle.Text());
            SoundUtility.PlaySfx(SfxName.Gloamfall);
            moonEye.Play();
        });
    }

    /// <summary>The moon sinks into the hero and flies from there to its slot.</summary>
    public void SaveMoonMove(Action? onComplete) => StartRoutine(CaptureMoon(currentTurnAllyUnit, onComplete));

    /// <summary>A cleared floor's clouds go back, and the moon's eye closes.</summary>
    public void CalmSky()
    {
        cloudParallax.ReturnToCloudsStartPositions();
        moonEye.Stop();
    }

    private void PlanNights()
    {
        gloamfallTime.With(Enumerable.Range(0, ConstData.ActivateFear).Select(_ => new GloamfallCount()));
        SetNightForFloor();
        QueenZoneSelectFloors(DataManager.Inst.stage.floorDatas.Length);
        rewardEnemySpawnRandomFloor = RewardEnemySpawnRandomFloor();
    }

    private IEnumerator CaptureMoon(Unit hero, Action? onComplete)
    {
        moon.IsInFlight = true;
        moon.TweenScale(0, Moon.GlideSeconds);
        yield return moon.GlideTo(hero.WorldPosition + new Vector2(0, 0.5f)).Eased(Ease.OutExpo);

        moon.WorldPosition = hero.WorldPosition + new Vector2(0, 1.5f);
        yield return Wait.For(hero.Visuals.SaveMoonPlay);

        var slot = Hud.moonEndPosTranform.WorldPosition;
        moon.TweenScale(1, Moon.GlideSeconds);
        yield return moon.GlideTo(slot).Eased(Ease.InExpo);

        Utils.UIPaticlePlay(PoolObject.ActionCountReset, slot);
        moon.Active = moon.IsInFlight = false;
        onComplete?.Invoke();
    }
}
