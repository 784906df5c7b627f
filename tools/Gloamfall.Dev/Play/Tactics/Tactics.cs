namespace Gloamfall.Dev.Play;

/// <summary>A move and what it is worth. Without a card it is the end of the turn.</summary>
internal sealed record Plan(Card? Card, Cell Cell, float Worth)
{
    public bool IsAttack => Attack.UnitAt(Cell) is { IsEnemy: true };

    /// <summary>The hero will most likely fall.</summary>
    public bool IsHopeless => Worth < -Forecast.Life / 2;
}

/// <summary>Chooses the hero's next move by looking one action ahead. It never peeks at a roll or a card.</summary>
internal sealed class Tactics
{
    /// <summary>The turns that it spends on a floor before it begins to take risks to end it.</summary>
    private const int CautiousTurns = 12;

    // The most that chance adds to a move's worth: enough to break ties, or to break a deadlock.
    private const float Whim = 0.05f;
    private const float DesperateWhim = 3;

    /// <summary>What a potion must add to a move, unless the bag is full.</summary>
    private const float PotionWorth = 7;

    private static readonly DropItemName[] PowerPotions =
    [
        DropItemName.PowerPotion, DropItemName.Bread, DropItemName.SkullPowerPotion, DropItemName.GreaterPowerPotion,
        DropItemName.KingPowerPotion,
    ];

    private readonly StandIn standIn = new();
    private float caution = 1;

    private static Unit Hero => GameManager.Inst.currentTurnAllyUnit;

    private static Inventory Holdings => DataManager.Inst.saveData.inventory;

    public Plan Choose(int turnsOnFloor, RandomSource whims, float carelessness)
    {
        caution = MathF.Pow(0.8f, Math.Max(0, turnsOnFloor - CautiousTurns));
        var plans = Plans(Boosts.Of(Hero));
        if (whims.Value < carelessness)
            return whims.Pick(plans);

        float whim = turnsOnFloor > 2 * CautiousTurns ? DesperateWhim : Whim;
        return plans.MaxBy(plan => plan.Worth + whims.Range(0, whim))!;
    }

    /// <summary>The potion of the bag to drink before the move, if any.</summary>
    public ItemSaveData? PotionFor(Plan plan) => Holdings.potionBag.Find(potion => IsWorthDrinking(potion, plan));

    private bool IsWorthDrinking(ItemSaveData potion, Plan plan)
    {
        var now = Boosts.Of(Hero);
        return potion.itemName switch
        {
            var name when PowerPotions.Contains(name) => true,
            DropItemName.WeaknessAntidote => Hero.isWeakness,
            DropItemName.CardsShuffle => plan.Worth < -PotionWorth,
            DropItemName.AvoidPotion => Improves(now with { Dodge = 1 }),
            DropItemName.UnavoidablePotion => Improves(now with { IsUnavoidable = true }),
            _ => Improves(now with { Strength = UnitStatus.CritMultiplier }),
        };

        bool Improves(Boosts boosted) => boosted != now
            && BestWorth(boosted) - BestWorth(now) > (Holdings.PotionBagHasRoom ? PotionWorth : PotionWorth / 2);
    }

    private float BestWorth(Boosts boosts) => Plans(boosts).Max(plan => plan.Worth);

    private List<Plan> Plans(Boosts boosts)
    {
        standIn.Forget();
        List<Plan> plans = [new(null, Hero.Cell, New(null).Worth())];
        foreach (var card in CardSetup.HandCards)
        {
            foreach (var cell in standIn.Reach(card.cardData.moveStyle, Hero.Cell))
            {
                var occupant = Attack.UnitAt(cell);
                if (occupant == null)
                    plans.Add(new(card, cell, New(card).Walk(cell).Worth()));
                else if (occupant.IsEnemy)
                    plans.Add(new(card, cell, WorthOfAttack(card, occupant)));
            }
        }

        return plans;

        Forecast New(Card? card) => new(standIn, card, boosts, caution);

        float WorthOfAttack(Card card, Unit enemy)
        {
            float miss = boosts.IsUnavoidable ? 0 : DodgeChance(enemy);
            float hit = New(card).Hit(enemy).Worth();
            return miss == 0 ? hit : float.Lerp(hit, New(card).Miss(enemy).Worth(), miss);
        }
    }

    private static float DodgeChance(Unit enemy) =>
        enemy.avoidState != AvoidState.None || enemy.Auto.turnOff || UnitVisuals.ShieldDefense(enemy)
        || !UnitPathfinding.GetAvoidStatus(enemy, Hero).canAvoid ? 0
        : enemy.onetimeAvoid ? 1
        : Math.Clamp((enemy.Auto.avoidRate - GameManager.Inst.servantFocusRate) / ConstData.MaxRate, 0, 1);
}

/// <summary>What the hero can count on in this turn, and potions can change.</summary>
/// <param name="Strength">The multiplier of its blows.</param>
/// <param name="Dodge">Its chance to dodge, from 0 to 1.</param>
internal readonly record struct Boosts(float Strength, float Dodge, bool IsUnavoidable)
{
    public static Boosts Of(Unit hero) => new(
        hero.Save.crit + hero.potionCrit >= ConstData.MaxRate ? UnitStatus.CritMultiplier : 1,
        Math.Clamp((hero.Save.avoid + hero.potionAvoid + hero.Auto.avoidRate) / ConstData.MaxRate, 0, 1),
        hero.unavoidable);
}
