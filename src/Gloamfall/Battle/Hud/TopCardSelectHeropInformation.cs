namespace Gloamfall.Battle;

/// <summary>The acting hero's numbers and equipment, on the skill screen and the result screen.</summary>
public sealed class TopCardSelectHeropInformation : Plate
{
    public readonly HeroTopInformation heroTopInformation = HeroTopInformation.Compact();

    public TopCardSelectHeropInformation() : base(Theme.PlainPanel) =>
        this.Sized(1040, 210).With(heroTopInformation.At(Anchor.Center));

    public void SetHeroInformation() =>
        HeroStatus.HeroInformation(GameManager.Inst.currentTurnAllyUnit.Save, heroTopInformation);
}
