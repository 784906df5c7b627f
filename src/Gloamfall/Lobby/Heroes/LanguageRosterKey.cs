namespace Gloamfall.Lobby;

/// <summary>The labels of the hero panel and the servant building. They are in the Lobby table.</summary>
public enum LanguageRosterKey
{
    HeroWeapon,
    HeroArmor,
    HeroAccessory,
    CardPreviewHint,
    ServantParty,
    ServantKindZombie,
    ServantKindSkeleton,
    ServantKindMummy,
    ServantKindGoblin,
    ServantKindMythic,
    ServantLocked,
    ServantNoAbility,
    ServantMaxBonus,
    ServantHeroBonus,
    ServantLevelUp,
    ServantOr,
}

/// <summary>Looks those labels up.</summary>
public static class LanguageRosterKeyExtensions
{
    public static string Text(this LanguageRosterKey key) => LanguageManager.Text(LanguageTable.Lobby, key);
}
