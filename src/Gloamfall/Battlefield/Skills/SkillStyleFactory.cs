/*
 * Turns a skill value into a new object whose ExecuteSkill carries out the effect and takes a
 * callback for its completion.
 */
using Gloamfall.Battlefield.SkillStyles;

namespace Gloamfall.Battlefield;

/// <summary>Makes the skill that a <see cref="SkillStyle"/> member names.</summary>
public sealed class SkillStyleFactory : ISkillStyleFactory
{
    /// <summary>
    /// NoneSkill gives a real object that only completes, whereas a value without an arm gives
    /// null, which callers must handle.
    /// </summary>
    public ISkillStyle? CreateSkillStyle(SkillStyle style) => style switch
    {
        SkillStyle.NoneSkill => new NoneSkill(),
        SkillStyle.OneMoreTime => new OneMoreTime(),
        SkillStyle.PhysicalCross => new PhysicalCross(),
        SkillStyle.PhysicalAll => new PhysicalAll(),
        SkillStyle.Shield => new Shield(),
        SkillStyle.ShieldZone => new ShieldZone(),
        SkillStyle.ExpandingQueenAttack => new ExpandingQueenAttack(),
        SkillStyle.PhysicalDiagonal => new PhysicalDiagonal(),
        _ => null,
    };
}
