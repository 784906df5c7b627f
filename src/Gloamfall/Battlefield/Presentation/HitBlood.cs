/*
 * Plays a splash together with a spark effect that starts by itself when shown, while
 * SetBloodColor tints the node from a fixed table of races in three colours: red, green and
 * violet.
 */
using static Gloamfall.Data.UnitRace;

namespace Gloamfall.Battlefield;

/// <summary>The splash of a wound, in the colour in which the unit's race bleeds.</summary>
public sealed class HitBlood : ReturnToPoolPaticle
{
    public HitBlood() : base(Looks.BloodSplash)
    {
        SortingOrder = BoardLayout.EffectOrder;
        Add(new ParticleEffect(Looks.HitSpark) { PlaysWhenShown = true });
    }

    /// <summary>
    /// A race that no arm lists throws, so a new member of UnitRace needs a place here before
    /// SetBloodColor meets a unit of it.
    /// </summary>
    public static Color UnitRaceBloodColor(UnitRace unitRace) => unitRace switch
    {
        Human or Elf or Dwarf or Animal or Vampire or Obstacle or Kobold or Gnoll or Giant or Dragon or Werewolf
            or Gnome or Halfling => new Color(1, 0.26f, 0.28f),
        Orc or Mummy or Zombie or Vermin or Lizardfolk or Monster or Goblin or Ratkin or DarkElf or Merfolk
            or Bugbear => new Color(0.35f, 1, 0.37f),
        Demon or Summon or Elemental or Skeleton or Angel or Devil or Mechanic => new Color(0.56f, 0.26f, 1),
        _ => throw new ArgumentOutOfRangeException(nameof(unitRace), unitRace, null),
    };

    public void SetBloodColor(Unit unit) => Color = UnitRaceBloodColor(unit.unitData.unitRace);
}
