namespace Gloamfall.Data;

/// <summary>The fixed numbers of the game.</summary>
public static class ConstData
{
    // A new save
    public const int StartingCoins = 100;
    public const int BaseDropRate = 25;
    public const int DefaultPotionBagSlots = 3;
    public const int DefaultStorageSlots = 20;

    // Each new day
    public const int HasOneDayPassedReward = 300;
    public const int FreeEntryTicket = 3;
    public const int FreeEntryMythicTicket = 3;
    public const int FreeGemAmount = 10;
    public const int FavorAdViewCount = 3;
    public const int MissionDayCount = 11;
    public const int MissionWeekCount = 4;

    // Potion bag and storage
    public const int PotionBagMaxSlotCount = 6;
    public const int ItemsStorageMaxSlotCount = 70;
    public const int MaxItemAmount = 999;
    public const int BasePotionBagSlotCost = 1000;
    public const int BaseItemsStorageSlotCost = 1500;
    public const int BaseItemsStorageSlotCostGem = 100;
    public const int IncreaseSlotCostPersntage = 2;
    public const int MaxIncreaseSlotCost = 20000;
    public const int MaxIncreaseSlotCostGem = 1000;

    // The town
    public const int FoundryCost = 40;
    public const int TombCoin = 10;
    public const int FavorPoint = 10;
    public const int HardFavorPoint = 3;

    /// <summary>The towers open when this stage, counted from 0, is won.</summary>
    public const int TowerOpenStage = 4;

    // Servants
    public const int ServantSlotMaxCount = 3;
    public const int ServantMaxLevel = 30;
    public const int ServantMaxLevelBuffPoint = 20;
    public const int ServantReviveCost = 500;

    // Reviving and resuming
    public const int ReviveCost = 100;
    public const int MaxReviveCount = 2;
    public const int ResumeGameStartCost = 0;
    public const int AdditionalCostPerFloor = 200;

    // The cats
    public const int FieldCleanerShopOpenFloor = 5;
    public const int FieldCleanerShopMaxBuyCount = 2;
    public const int FieldCleanerBagMaxCount = 21;

    // Rewards of a run
    public const int BaseFloorRewardCoin = 7;
    public const int BaseStageRewardCoin = 12;
    public const int BattleRewardMaxCount = 500;
    public const int HardModeBaseFloorRewardCoin = 50;
    public const int MaxHardModeBattleReward = 1000;
    public const int HighestStageAchievedReward = 300;
    public const int HighestStageAchievedMaxReward = 500;

    // Drops (chances and rates in percent)
    public const float WhiteNightUnitDropChance = 80f;
    public const float GloamfallBossUnitDropChance = 25f;
    public const int RareDropItemCount = 1000;
    public const int BaseCoinValue = 5;
    public const int BaseGemValue = 3;

    // Enemy power by stage
    public const int BeginHurdleStage = 20;
    public const int Stage20AndAboveDamageIncrease = 5;
    public const int Stage30AndAddPower = 80;
    public const int Stage40AndAddPower = 160;
    public const int GloamfallBossChangStage = 10;
    public const float HardModeMonsterRate = 35f;
    public const int IronStamina = 200;

    // Combat (rates in percent)
    public const float MaxRate = 100f;
    public const int MaxHeal = 1000;
    public const float DecreaseWeaknessRate = 10f;
    public const int MaxDecreaseWeaknessPower = 100;
    public const float DecreaseCounterAttackRate = 50f;
    public const int ShadowStrikeMaxCount = 2;
    public const int ActivateFear = 9;
    public const int ActivateFearMin = 6;

    // Nickname and ranking (the cooldown in minutes)
    public const int MaxNickNameLength = 8;
    public const float NickNameChangeCooldown = 5f;
    public const int MaxRankListCount = 20;
    public const int MaxRankingDataCount = 20;

    // Keys of device preferences
    public const string FavorPreferenceKey = "FavorAdViewCount1";
    public const string FreeGemViewCountPreferenceKey = "FreeGemViewCount";
    public const string AdGemViewCountPreferenceKey = "AdGemViewCount";
    public const string ReviewStringKey = "ReviewAccepted";
    public const string LastNickNameChangeKey = "LastNickNameChange";

    // Music volume and camera size
    public const float BattleSoundVolume = 0.6f;
    public const float LobbySoundVolume = 0.6f;

    /// <summary>Every piece is written to one loudness, so the title plays its own as the town does.</summary>
    public const float TitleSoundVolume = 0.6f;
    public const float FocusSize = 5f;
    public const float OriginalSize = 5.5f;

    // No rule reads these, so turning them changes nothing.
    public const int BaseGem = 100;
    public const int BaseFieldShuffle = 10;
    public const int BaseFish = 20;
    public const int BaseCoin = 20;
    public const int FieldCleanerShopCoin = 5;
    public const float BaseDropChance = 50f;
    public const float FishRate = 22f;
    public const float ShuffleRate = 15f;
    public const float GemRate = 10f;
    public const int CritPowerIncrease = 1;
    public const int LevelUpPower = 2;
    public const float LeaderboardUpdateCooldown = 5f;

    /// <summary>The success percent of enchanting from level 5 on; the last entry serves all higher levels.</summary>
    public static readonly int[] EnchantRate =
    [
        80, 70, 60, 50, 40, 30, 30, 30, 30, 25, 25, 25, 25, 25, 20, 20,
        20, 20, 15, 15, 15, 15, 10, 10, 10, 10, 5, 5, 5, 5, 1,
    ];
}
