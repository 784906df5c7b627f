/*
 * Turns the files for decks, jobs, servants and missions into their catalogues, one entry method
 * for each. Cards, Servants and Missions create a fresh Lineup per list, which throws when a row
 * is out of turn, because the catalogue finds those rows by position. A list that merely ends
 * early is accepted here and counted by CatalogCheck. Jobs are tied together by an index into
 * their groups instead.
 */
namespace Gloamfall.Data;

/// <summary>Reads the decks, jobs, servants and missions.</summary>
internal static class RosterReader
{
    public static AllCardCatalog Cards(JsonEntry file)
    {
        var heroes = new Lineup<HeroNameList>();
        return new AllCardCatalog { cardDatas = file.Rows(Deck) };

        CardCatalog Deck(JsonRow row)
        {
            // The name is checked and then dropped; from here on a deck belongs to its hero by
            // position alone.
            heroes.Next(row["name"]);
            return new CardCatalog
            {
                card = row["deck"].List(Card),
                skillWeights = row["skillWeights"].Map((SkillStyle skill, JsonEntry weight) =>
                    new SkillWeight { skillStyle = skill, weight = weight.Real() }),
            };
        }
    }

    public static JobCatalog Jobs(JsonRow file)
    {
        // Groups are read before the quests, since each quest stores the index of its job's group.
        List<JobData> groups = [.. file["groups"].List(JobGroup)];
        var quests = file["quests"].Rows(row => Quest(row, groups));
        return new JobCatalog { jobDatas = groups, jobQuestDatas = [.. quests] };
    }

    public static ServantDatas Servants(JsonRow file)
    {
        var kinds = new Lineup<ServantKind>();
        var gains = file["levelGains"].Rows(row =>
            new ServantEnchantRate(row.Int("power"), row.Real("avoid"), row.Real("crit")));
        file.Require(gains.Length > 0, "levelGains needs a row");

        // Map visits the keys in the order written, so the Lineup in Chain sees them as they stand
        // in the file, and the chains end up in the order of ServantKind.
        var chains = file["chains"].Map<ServantKind, ServantCatalog>(Chain);
        return new ServantDatas { servantEnchantRate = gains, datas = chains };

        ServantCatalog Chain(ServantKind kind, JsonEntry rows)
        {
            kinds.Next(kind, rows);
            return new ServantCatalog { data = [.. rows.Rows(row => Servant(row, kind))] };
        }
    }

    public static (MissionCatalog Daily, MissionCatalog Weekly) Missions(JsonRow file) =>
        (Missions<MissionDayType>(file["daily"]), Missions<MissionWeekType>(file["weekly"]));

    /// <summary>
    /// T supplies nothing but the order of the names; the missions themselves do not keep them.
    /// </summary>
    private static MissionCatalog Missions<T>(JsonEntry rows) where T : struct, Enum
    {
        var names = new Lineup<T>();
        return new MissionCatalog { missions = rows.Rows(Mission) };

        Mission Mission(JsonRow row)
        {
            names.Next(row["name"]);
            return new Mission
            {
                missionReward = row["reward"].Name<DropItemName>(),
                rewardAmount = row["amount"].Int(atLeast: 1),
            };
        }
    }

    private static CardData Card(JsonEntry card)
    {
        // Two words give a move style and an attack style, with NoneSkill as the skill; a third
        // word names the skill. Extra spaces between words do no harm, because empty parts are
        // removed.
        string[] words = card.Text().Split(' ', StringSplitOptions.RemoveEmptyEntries);
        card.Require(words.Length is 2 or 3, "a card is a move style, an attack style and perhaps a skill");
        var attack = card.Name<AttackStyle>(words[1]);
        // A name can be a valid AttackStyle and still be refused here, as the enumeration also has
        // members that cards may not carry.
        card.Require(Utils.IsCardAttack(attack), $"no card can carry {attack}");
        var skill = words.Length == 3 ? card.Name<SkillStyle>(words[2]) : SkillStyle.NoneSkill;
        return new CardData(card.Name<MoveStyle>(words[0]), attack, skill);
    }

    /// <summary>
    /// The first name of a group is the job held from the start: of three names, the first gets
    /// hasJob true and the other two false. Reordering the file changes that.
    /// </summary>
    private static JobData JobGroup(JsonEntry names) => new()
    {
        jobs = [.. names.Names<UnitName>().Select((name, i) => new JobStatus { unitName = name, hasJob = i == 0 })],
    };

    private static JobQuestData Quest(JsonRow row, List<JobData> groups)
    {
        var name = row["name"].Name<UnitName>();
        // Gives the first group that contains the job, or -1 if there is none, which the next line
        // refuses.
        int group = groups.FindIndex(group => group.jobs.Exists(job => job.unitName == name));
        row.Require(group >= 0, "no group has this job");
        return new JobQuestData
        {
            unitName = name,
            jobDatasIndex = group,
            favorItemDatas = row["favors"].Map((DropItemName item, JsonEntry favor) =>
                new JobQuestFavorItemData { itemName = item, favorAmount = favor.Real() }),
        };
    }

    private static ServantData Servant(JsonRow row, ServantKind kind)
    {
        var items = row["materials"].Map((DropItemName item, JsonEntry count) =>
            new ServantMaterial(item, count.Int(atLeast: 1)));
        // With exactly two materials, the list below has a fixed shape of four entries: the
        // materials at 0 and 1, coins at 2 and gems at 3. Coins and gems may be zero, but their
        // fields must be present.
        row.Require(items.Length == 2, "a level takes two materials");
        return new ServantData
        {
            kind = kind,
            servanName = row["name"].Name<UnitName>(),
            power = row["power"].Int(atLeast: 1),
            avoid = row.Real("avoid"),
            crit = row.Real("crit"),
            servantMaterials =
            [
                .. items, new(DropItemName.Coin, row["coins"].Int()), new(DropItemName.Gem, row["gems"].Int()),
            ],
        };
    }
}
