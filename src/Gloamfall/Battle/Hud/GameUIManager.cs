namespace Gloamfall.Battle;

/// <summary>
/// The battle's HUD, and the way to every screen that opens over the board. It must register before the
/// <see cref="GameManager"/>, whose first state already uses it.
/// </summary>
public sealed partial class GameUIManager : Node
{
    /// <summary>The opacity of controls that are waiting for their turn.</summary>
    public const float DimmedAlpha = 0.05f;

    private const int HighestFocusShown = 30;

    /// <summary>Every label that shows the coins. Screens with a counter of their own add theirs.</summary>
    public readonly List<Label> coin = [];

    /// <summary>Every label that shows the gems.</summary>
    public readonly List<Label> gem = [];

    public GameUIManager() => Build();

    public static GameUIManager Inst => Instances.Get<GameUIManager>();

    private static GameManager Game => GameManager.Inst;

    private static DataManager Store => DataManager.Inst;

    private static GameSaveData Progress => Store.saveData.gameSaveData;

    /// <summary>Counts coins up or down; they reach the save when the count ends.</summary>
    public void UpdateCollectedCoins(int value, Action? onComplete = null) =>
        Utils.UpdateCollectedCoins(value, coin, Progress.coin, onComplete);

    /// <summary>Counts gems up or down; they reach the save when the count ends.</summary>
    public void UpdateCollectedGems(int value, Action? onComplete = null) =>
        Utils.UpdateCollectedGems(value, gem, Progress.gem, onComplete);

    public void UpdateFishAndFieldShuffleCount()
    {
        int scrolls = Progress.fieldShuffle;
        fishCount.Text = $"{Progress.fish}";
        fieldShuffleCount.Text = $"{scrolls}";
        fieldShuffleCountText.Text =
            scrolls > 0 ? $"{scrolls}" : $"{LanguageCommonKey.Free.Text()} {Game.fieldShuffleCount}";
    }

    public void CurrentFloorCount() =>
        floorCount.Text = $"{Game.currentFloorNumber + 1} / {Store.stage.floorDatas.Length} F";

    public void UpdateMonsterFocusRate()
    {
        int stageRate = Math.Min(Game.currentStageNumber, HighestFocusShown);
        float rate = Store.hardMode ? ConstData.HardModeMonsterRate : stageRate;
        monsterFocusRate.Text = $"{rate}<size=20>%</size>";
    }

    public void UpdateCatBagCount() =>
        catBagCount.Text = $"{Game.FieldCleanerdropItemsBag.Values.Sum()} / {ConstData.FieldCleanerBagMaxCount}";

    public void UpdateDamageText()
    {
        fieldDamage.Text = $"{Utils.CalculateFieldDamage()}";
        gloamfallDamage.Text = $"{Utils.CalculatFearDamage()}";
    }

    /// <summary>Shows the captured moons.</summary>
    public void SetMoon()
    {
        foreach (var icon in moonIcons.Take(Game.moonCount))
            icon.Active = true;
    }

    /// <summary>Takes the counters of a resumed run from its checkpoint.</summary>
    public void ResumeGameUIUpdateAndGameData()
    {
        var checkpoint = Store.challengeSaveStatData;
        Game.currentFloorNumber = checkpoint.currentChallengeFloorNumber;
        Game.currentStageNumber = checkpoint.currentChallengeStageNumber;
        LobbyUIManager.currentDeployedHeroIndex = checkpoint.currentDeployedHeroIndex;
        Game.SetNightForFloor();
        Game.reviveCount = checkpoint.reviveCount;
        Game.moonCount = checkpoint.moonCount;

        SetMoon();
        battleRevive.UpdateReviveText();
        CurrentFloorCount();
        Store.SetDeployServantList();
        servantSlot.SetServantGameSlot();
    }

    /// <summary>Fades to black and returns to the lobby.</summary>
    public void LoadSceneAsync() => blackoutcurtain.LeaveFor(Scene.LobbyScene);

    protected override void OnRegister() => Instances.Register(this);

    protected override void OnStart()
    {
        SetOffCnavasGroup();
        Utils.SetPostProcessingEnabled(Store.saveData.settings.highQualityMode);
        SetSaturation(0);
        SetVignette(0);
        Utils.AdjustGameFieldPosition(gameFieldTransform, bottomUIElement, desiredSpacing);
        ShowGameTitle();

        UpdateCollectedCoins(0);
        UpdateCollectedGems(0);
        CurrentFloorCount();
        UpdateFishAndFieldShuffleCount();

        Store.isBagSlotParticleFirstSetup = true;
        Utils.SetDropItemPotionBagSlots(dropItemBagSlots);
        Store.isBagSlotParticleFirstSetup = false;
    }

    protected override void OnUpdate()
    {
        UpdateOrderControls();

        // The backdrop lets presses through, for the board must be played on while the bag is open.
        if (closeSettingPopBg.Active && Input.WorldPress != null)
            PotionBagClose();
    }
}
