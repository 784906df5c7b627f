/*
 * Turns the JSON rows of three kinds of file into unit catalogs. Each public method passes through
 * Catalog, which builds a unit from its row, refuses a repeated kind and then runs the caller's
 * own last step: heroes are matched with a line-up and must have a class, NPC units get their
 * flag, enemies need nothing more. One instance has to read all the files, because the set of
 * kinds already met lives in it.
 */
namespace Gloamfall.Data;

/// <summary>Reads the rows of heroes, NPC units and enemies. A kind has one row among all of them.</summary>
internal sealed class UnitReader
{
    private readonly HashSet<UnitName> seen = [];

    public UnitCatalog Heroes(JsonEntry file)
    {
        var lineup = new Lineup<HeroNameList>();
        return Catalog(file, (row, unit) =>
        {
            // The unit's name is looked up as text in HeroNameList, so a hero must be spelled
            // alike there and in UnitName.
            lineup.Next(file.Name<HeroNameList>(unit.unitName.ToString()), file);
            row.Require(unit.unitType != UnitType.None, "a hero needs a class");
        });
    }

    public UnitCatalog Npcs(JsonEntry file) => Catalog(file, (_, unit) => unit.unitSaveData.npc = true);

    public UnitCatalog Enemies(JsonEntry file) => Catalog(file);

    private UnitCatalog Catalog(JsonEntry file, Action<JsonRow, UnitData>? finish = null)
    {
        var rows = file.Rows(row =>
        {
            var unit = Unit(row);
            // Add returns false for a kind that an earlier row has entered, whether in this file
            // or in one read before.
            row.Require(seen.Add(unit.unitName), "this kind already has a row");
            finish?.Invoke(row, unit);
            return unit;
        });
        return new UnitCatalog { data = [.. rows] };
    }

    private static UnitData Unit(JsonRow row)
    {
        var name = row["name"].Name<UnitName>();
        var race = row["race"].Name<UnitRace>();
        // A row without a level gives level 1, and a stated level is read with 1 as its lower
        // limit.
        return new UnitData
        {
            unitName = name,
            unitRace = race,
            unitType = row.Name<UnitType>("class"),
            unitSaveData = new UnitSaveData
            {
                unitName = name,
                power = row.Int("power"),
                avoid = row.Real("avoid"),
                crit = row.Real("crit"),
                level = row.Optional("level")?.Int(atLeast: 1) ?? 1,
            },
            moveStyle = row.Name<MoveStyle>("move"),
            maxStep = row.Int("maxStep", otherwise: 1),
            attackStyle = row.Name<AttackStyle>("attack"),
            attackType = row.Name<AttackType>("attackType"),
            magicStyle = row.Name<MagicStyle>("magic"),
            equipmentAuraType = row.Name<EquipmentAuraType>("aura"),
            autoUnit = Abilities(row),
            unitAsset = new UnitAsset(name, race),
        };
    }

    private static AutoUnitData Abilities(JsonRow row)
    {
        var abilities = new AutoUnitData
        {
            autoAttackStyle = row.Name<AutoAttackStyle>("zone"),
            range = row.Int("range", otherwise: 1),
            critRate = row.Real("critRate"),
            critReductionRate = row.Real("critReductionRate"),
            avoidRate = row.Real("avoidRate"),
            moveSpawnUnitName = row.Name<UnitName>("moveSpawnUnitName"),
            maxMoveSpawnCount = row.Int("maxMoveSpawnCount"),
            invincibilityCount = row.Int("invincibilityCount"),
            obstacleSpawnType = row.Name<ObstacleSpawnType>("obstacleSpawnType"),
            healRate = row.Int("healRate"),
            weaknessCount = row.Int("weaknessCount"),
            moveToShieldRate = row.Real("moveToShieldRate"),
            timeBombCount = row.Int("timeBombCount"),
        };

        foreach (var flag in row.Optional("flags")?.List(flag => flag) ?? [])
        {
            // The text in the data file is the field's name, case included, so renaming a bool
            // field of AutoUnitData breaks the rows that list it.
            var field = typeof(AutoUnitData).GetField(flag.Text());
            // An unknown name gives a null field, whose type is not bool either, so this one test
            // refuses both a misspelling and a field such as range, which is no bool.
            if (field?.FieldType != typeof(bool))
                throw flag.Error($"\"{flag.Text()}\" is no flag");
            field.SetValue(abilities, true);
        }

        return abilities;
    }
}
