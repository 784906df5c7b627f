namespace Gloamfall.Battlefield;

/// <summary>The shouts and the camera shake that go with a fight.</summary>
internal static class CombatFeedback
{
    /// <summary>Shows a battle message in the line's own colour.</summary>
    public static void Say(LanguageGameMessageKey key) => GameUIManager.Inst.SetSystemMsg(Text(key), true);

    /// <summary>Shows a battle message in white.</summary>
    public static void Exclaim(LanguageGameMessageKey key, string ending = "") =>
        GameUIManager.Inst.SetSystemMsg($"<color=white>{Text(key)}{ending}</color>", true);

    public static void ShakeCamera() => Utils.ShakeCamera(0.8f, 0.5f, 20, 90, true);

    private static string Text(LanguageGameMessageKey key) =>
        LanguageManager.Inst.GetLocalizedString(LanguageTable.GameMessage, $"{key}", GameUIManager.Inst.systemMsg, "");
}
