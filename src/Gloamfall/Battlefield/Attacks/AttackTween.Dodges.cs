namespace Gloamfall.Battlefield;

// The three dodges. Each ends with the defender on its new cell, having picked up what lay there.
public static partial class AttackTween
{
    private const float DodgeTime = 0.3f;
    private const string DodgeWord = "<color=#2AFAFF>Hup!</color>";

    /// <summary>The attacker stumbles into the cell that the defender leaves.</summary>
    public static void AttackStyleAvoidMelee(Unit attacker, Unit defender, Cell avoidPos, Action? onComplete)
    {
        var vacated = defender.Cell;
        Settle(attacker);
        Dodge(defender, avoidPos, onComplete).Join(attacker.TweenToCell(vacated, DodgeTime)
            .Eased(Ease.InExpo)
            .OnComplete(() => attacker.Cell = vacated));
    }

    /// <summary>The weapon lands where the defender stood.</summary>
    public static void AttackStyleAvoidRange(Unit attacker, Unit defender, Cell avoidPos, Action? onComplete)
    {
        ThrowAt(attacker, defender, null);
        Dodge(defender, avoidPos, onComplete);
    }

    /// <summary>The spell strikes where the defender stood.</summary>
    public static void AttackStyleAvoidMagic(Unit attacker, Unit defender, Cell avoidPos, Action? onComplete)
    {
        MagicStrike.Show(attacker, defender);
        Dodge(defender, avoidPos, onComplete);
    }

    private static Sequence Dodge(Unit defender, Cell avoidPos, Action? onComplete)
    {
        Settle(defender);
        defender.Visuals.SetStatusText(DodgeWord);
        CombatFeedback.Exclaim(LanguageGameMessageKey.Evaded);

        var sequence = Tween.Sequence().Append(defender.TweenToCell(avoidPos, DodgeTime).Eased(Ease.InExpo));
        sequence.OnComplete(() =>
        {
            defender.Cell = avoidPos;
            defender.DropItems.CheckGetDropItem(onComplete);
        });
        return sequence;
    }
}
