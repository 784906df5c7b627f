namespace Gloamfall.Data;

// What passes between the checkpoint and the running battle.
public sealed partial class LocalSaveData
{
    public void UpdateFromGameData()
    {
        var game = GameManager.Inst;
        currentChallengeStageNumber = game.currentStageNumber;
        currentChallengeFloorNumber = game.currentFloorNumber;
        currentDeployedHeroIndex = LobbyUIManager.currentDeployedHeroIndex;
        moonCount = game.moonCount;
        reviveCount = game.reviveCount;

        // A revive is paid before the hero stands again, and a checkpoint without one would lose the run.
        if (game.HasLivingHero)
        {
            unitSaveStatDatas = game.allyUnits
                .FindAll(unit => !unit.Save.npc)
                .ConvertAll(hero => new UnitSaveStatData(hero.unitData.unitName, hero.Power));
        }

        fieldCleanerdropItemsBagList =
            [.. game.FieldCleanerdropItemsBag.Select(held => new DropItemEntry(held.Key, held.Value))];
        savedCardDatas = [.. CardManager.Inst.cards.Select(card => new SavedCardData(card.cardData))];
    }

    /// <summary>Restores the cat's bag and the cards. The HUD and the hero's placement restore the rest.</summary>
    public void LoadToGameData()
    {
        RestoreBag();
        foreach (var (card, saved) in CardManager.Inst.cards.Zip(savedCardDatas))
        {
            card.cardData.moveStyle = saved.moveStyle;
            card.cardData.attackStyle = saved.attackStyle;
            card.cardData.skillStyle = saved.skillStyle;
            card.InitializationCardData();
        }
    }

    public void RestoreBag()
    {
        var bag = GameManager.Inst.FieldCleanerdropItemsBag;
        bag.Clear();
        foreach (var entry in fieldCleanerdropItemsBagList)
            bag[entry.itemName] = entry.amount;
    }
}
