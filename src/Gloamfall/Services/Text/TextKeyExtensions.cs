/*
 * Binds each key enum to one text table, so that callers need not name the table. The enum's type
 * picks the overload at compile time, and LanguageManager.Text then looks up the member's name as
 * a string. Renaming a member therefore loses its text unless the tables are changed with it. The
 * result is a plain string in the language selected at the time of the call, and does not follow a
 * later change; before a LanguageManager is registered it is empty.
 */
namespace Gloamfall.Services;

/// <summary>Each key knows its table: <c>LanguageCommonKey.Confirm.Text()</c>. A missing text is empty.</summary>
public static class TextKeyExtensions
{
    public static string Text(this LanguageCommonKey key) => LanguageManager.Text(LanguageTable.Common, key);

    public static string Text(this LanguageIntroKey key) => LanguageManager.Text(LanguageTable.Intro, key);

    public static string Text(this LanguageLobbyKey key) => LanguageManager.Text(LanguageTable.Lobby, key);

    public static string Text(this LanguageMessageKey key) => LanguageManager.Text(LanguageTable.Message, key);

    /// <summary>
    /// The table is not named after the enum here: these keys are looked up in SpecialItem.
    /// </summary>
    public static string Text(this LanguageSoulShopKey key) => LanguageManager.Text(LanguageTable.SpecialItem, key);

    public static string Text(this LanguageUnitSkillInfoKey key) =>
        LanguageManager.Text(LanguageTable.UnitSkillInfo, key);

    public static string Text(this LanguageGameMessageKey key) => LanguageManager.Text(LanguageTable.GameMessage, key);

    public static string Text(this LanguageBattleCompletionKey key) =>
        LanguageManager.Text(LanguageTable.BattleCompletion, key);

    public static string Text(this LanguageStageTitleKey key) => LanguageManager.Text(LanguageTable.StageTitle, key);

    public static string Text(this LanguageTipWindow key) => LanguageManager.Text(LanguageTable.TipWindow, key);

    public static string Text(this LanguageGuideTextKey key) => LanguageManager.Text(LanguageTable.GuideText, key);

    public static string Text(this LanguagePcStorefrontOnlyKey key) =>
        LanguageManager.Text(LanguageTable.PcStorefrontOnly, key);

    public static string Text(this LanguageNotification key) => LanguageManager.Text(LanguageTable.Notification, key);

    public static string Text(this LanguageTutorialKey key) => LanguageManager.Text(LanguageTable.Tutorial, key);

    /// <summary>
    /// The names of the units themselves serve as keys, so a new member needs an entry in this
    /// table too.
    /// </summary>
    public static string Text(this UnitName key) => LanguageManager.Text(LanguageTable.UnitName, key);

    public static string Text(this DropItemName key) => LanguageManager.Text(LanguageTable.DropItem, key);
}
