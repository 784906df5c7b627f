/*
 * Checks the hero, deck, job and servant catalogues against one another. Heroes and decks are
 * paired by position, and the jobs and quests also depend on the order of the heroes, so moving a
 * hero row means moving its partners as well. Deck judges cards one at a time through Fits, while
 * AllDecks compares the decks as a whole. The servant rules look up unit rows through the
 * bestiary, which DesignCheck builds once each unit name is known to have one.
 */
namespace Gloamfall.Dev.Checks;

/// <summary>The heroes with their decks and jobs, and the servants.</summary>
internal sealed class RosterRules(Catalogs catalogs, Bestiary bestiary)
{
    /// <summary>
    /// The first four heroes need no quest, and the first four quests must point to job groups 0 to
    /// 3.
    /// </summary>
    private const int Classes = 4;
    private const int ShortestChain = 4;

    /// <summary>
    /// The list has two roles: a card whose move is not bound may use only these attacks, and each
    /// of them must appear in some deck. An attack added here therefore needs a card too.
    /// </summary>
    private static readonly AttackStyle[] FreeAttacks =
    [
        AttackStyle.Swap, AttackStyle.Charge, AttackStyle.Throw, AttackStyle.OneHitAndAvoid,
        AttackStyle.OneHitSleepAllDirections, AttackStyle.RabbitTransformation, AttackStyle.OnePointMagicAndShield,
        AttackStyle.OnePointMagicMeteorFire, AttackStyle.NinePointMagicMeteorFire, AttackStyle.SwapAssassin,
    ];

    /// <summary>Moves and attacks that only make sense together.</summary>
    private static readonly Dictionary<MoveStyle, AttackStyle> BoundAttacks = new()
    {
        [MoveStyle.FuryQueen] = AttackStyle.BerserkFury,
        [MoveStyle.Sniper] = AttackStyle.ThrowSniper,
        [MoveStyle.Teleport] = AttackStyle.TeleportMagic,
        [MoveStyle.FirewallRook] = AttackStyle.FireWallMove,
        [MoveStyle.FirewallBishop] = AttackStyle.FireWallMove,
        [MoveStyle.Taunt] = AttackStyle.TauntStunShield,
        [MoveStyle.Domination] = AttackStyle.DominationAttack,
    };

    private List<UnitData> Heroes => catalogs.Heroes.data;

    private CardCatalog[] Decks => catalogs.Cards.cardDatas;

    public IEnumerable<string> Findings() =>
        [.. AllDecks(), .. Heroes.Zip(Decks, Deck).SelectMany(lines => lines), .. Jobs(), .. Servants()];

    private IEnumerable<string> AllDecks()
    {
        var played = Decks.SelectMany(deck => deck.card).Select(card => card.attackStyle);
        // Sorting the cards makes two decks equal when they hold the same pairs in a different
        // order, and repeated cards still count.
        var contents = Decks.Select(deck => string.Join(
            ',', deck.card.Select(card => $"{card.moveStyle} {card.attackStyle}").Order()));
        return
        [
            .. Finding.Each(FreeAttacks.Concat(BoundAttacks.Values).Except(played), "no deck has this attack"),
            .. Finding.Unless("cards",
                (Decks.DistinctBy(deck => deck.card.Length).Count() == 1, "the decks differ in size"),
                (contents.Distinct().Count() == Decks.Length, "two heroes have the same deck")),
        ];
    }

    /// <summary>
    /// The magic rule binds only heroes with NoneMagic, who may then hold no card that
    /// UnitRules.IsMagic accepts.
    /// </summary>
    private static IEnumerable<string> Deck(UnitData hero, CardCatalog deck) =>
    [
        .. Finding.Each(
            deck.card.Where(card => !Fits(card)).Select(card => $"{card.moveStyle} {card.attackStyle}"),
            $"this move and attack make no card, in the deck of {hero.unitName}"),
        .. Finding.Unless(hero.unitName,
            (deck.card.Any(card => card.moveStyle == MoveStyle.Pawn), "a queen tile needs a pawn in the deck"),
            (hero.magicStyle != MagicStyle.NoneMagic || !deck.card.Any(card => UnitRules.IsMagic(card.attackStyle)),
                "its spell cards need a magic style")),
    ];

    /// <summary>
    /// Sniper fits ThrowSniper and nothing else. Pawn is not bound, so it fits Throw but not
    /// ThrowSniper, which is missing from the free list. Fix fits no attack.
    /// </summary>
    private static bool Fits(CardData card) => BoundAttacks.TryGetValue(card.moveStyle, out var attack)
        ? card.attackStyle == attack
        : card.moveStyle != MoveStyle.Fix && FreeAttacks.Contains(card.attackStyle);

    private IEnumerable<string> Jobs()
    {
        // Groups are compared as joined names, so both orders matter: the groups must follow the
        // enumeration order of unitType, and the names within each must follow the hero catalogue,
        // whose order GroupBy keeps.
        var groups = catalogs.Jobs.jobDatas.Select(group => string.Join(',', group.jobs.Select(job => job.unitName)));
        var classes = Heroes.GroupBy(hero => hero.unitType, hero => hero.unitName).OrderBy(group => group.Key)
            .Select(group => string.Join(',', group));
        // Both sides are sorted for the second rule, so quests may come in any order there, but a
        // missing or doubled one fails: ten heroes need exactly six quests. The third rule does
        // fix the order of the first four.
        var quests = catalogs.Jobs.jobQuestDatas;
        return Finding.Unless("jobs",
            (groups.SequenceEqual(classes), "the groups are the heroes of each class, in order"),
            (quests.Select(quest => quest.unitName).Order()
                .SequenceEqual(Heroes.Skip(Classes).Select(hero => hero.unitName).Order()), "each job needs one quest"),
            (quests.Take(Classes).Select(quest => quest.jobDatasIndex).SequenceEqual(Enumerable.Range(0, Classes)),
                "the first quests are the knight's, the archer's, the fairy's and the magician's"));
    }

    private IEnumerable<string> Servants()
    {
        // A kind counts as listed twice whether it recurs within one chain or in two different
        // ones.
        var chains = catalogs.Servants.datas;
        return
        [
            .. Finding.Unless("servants",
                (chains.Select(chain => chain.data[0].servanName).SequenceEqual(Utils.StartingServants),
                    "the chains start with the starting servants"),
                (chains.All(chain => chain.data.Count >= ShortestChain), $"a chain needs {ShortestChain} servants"),
                (bestiary.Servants.Distinct().Count() == bestiary.Servants.Count(), "a kind is listed twice")),
            .. bestiary.Servants.SelectMany(kind => Servant(bestiary[kind])),
        ];
    }

    private IEnumerable<string> Servant(UnitData unit)
    {
        // The summoned unit is looked up only when moveSpawn is set, as the name means a summons
        // only then. A servant that summons B passes if B summons nothing and fails if B has
        // moveSpawn itself.
        var a = unit.autoUnit;

        // A run's ally table gets the servant's summons, but not what those would summon in turn.
        bool summonsSummoner = a.moveSpawn && bestiary[a.moveSpawnUnitName].autoUnit.moveSpawn;
        return Finding.Unless(unit.unitName,
            (!summonsSummoner, "a servant cannot summon a summoner"),
            (!(a.avoidSplit || a.timeBomb || a.suicideAttack), "a servant must not split into enemies or blow up"));
    }
}
