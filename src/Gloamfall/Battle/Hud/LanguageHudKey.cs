namespace Gloamfall.Battle;

/// <summary>The captions of the battle's HUD. Their texts are in the game messages' table.</summary>
public enum LanguageHudKey
{
    ReadyPile,
    DiscardPile,
    Redeal,
    AutoPlay,
    StopAutoPlay,
    ChooseSkill,
    ChooseSkillPrompt,
    TakeAllSkills,
    SkipSkill,
    MonsterFocusInfo,
    ShuffleScrollInfo,
    NightCounterInfo,
    MoonSlotsInfo,
    HintTitle,
    HintCards,
    HintPower,
    HintThreat,
    HintInspect,
    HintEndTurn,
    HintRedeal,
    HintShuffle,
    HintNight,
    HintMoons,
}

/// <summary>Looks the HUD's captions up.</summary>
public static class LanguageHudKeyExtensions
{
    public static string Text(this LanguageHudKey key) => LanguageManager.Text(LanguageTable.GameMessage, key);
}
