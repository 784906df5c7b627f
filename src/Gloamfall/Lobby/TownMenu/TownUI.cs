namespace Gloamfall.Lobby;

/// <summary>The buttons of the town menu, in their order.</summary>
public enum TownButton
{
    ItemShop,
    Foundry,
    Forge,
    Temple,
    Lake,
    Tavern,
    SpecialShop,
    Ranking,
    Tomb,
}

/// <summary>The menu of the town's buildings, which open one by one as the player gets further.</summary>
public sealed partial class TownUI : Widget
{
    private const int ServantStage = 4;
    private const int ShopsStage = 5;

    /// <summary>By <see cref="TownButton"/> value, with the highest stage from which each is open.</summary>
    private static readonly Building[] Buildings =
    [
        new(LanguageLobbyKey.ItemShop, "icons/ItemShop", 0, ui => ui.ChangeStateItemShop()),
        new(LanguageLobbyKey.Foundry, "icons/Foundry", 1, ui => ui.ChangeStateFoundry()),
        new(LanguageLobbyKey.Forge, "icons/Forge", 1, ui => ui.ChangeStateForge()),
        new(LanguageLobbyKey.Temple, "icons/Temple", 2, ui => ui.ChangeStateTemple()),
        new(LanguageLobbyKey.Lake, "icons/Lake", 0, ui => ui.ChangeStateLake()),
        new(LanguageLobbyKey.Tavern, "icons/Tavern", 3, ui => ui.ChangeStateTavern()),
        new(LanguageLobbyKey.SpecialShop, "icons/SpecialShop", 0, ui => ui.ChangeStateSpecialShop()),
        new(LanguageLobbyKey.Ranking, "icons/Ranking", 0, ui => ui.ChangeStateRanking()),
        new(LanguageLobbyKey.Tomb, "icons/Tomb", 0, ui => ui.ChangeStateTomb()),
    ];

    private Tween? barTween;

    public TownButtonSlot this[TownButton building] => _townButtonSlots[(int)building];

    /// <summary>Opens the buildings that the player has earned.</summary>
    public void SetTownButton()
    {
        int highest = DataManager.Inst.saveData.gameSaveData.highestStageAchieved;
        bool knowsFoundry = TipManager.CheckTownOpen((int)TipWindowTypeLobby.FoundryClick);
        foreach (var building in Enum.GetValues<TownButton>())
        {
            if (highest >= Buildings[(int)building].Stage && (building != TownButton.Forge || knowsFoundry))
                UpdateTownButtonColor(building, true);
        }

        servantSlot.IsOpen = highest >= ServantStage;
        accessoriesSlot.IsOpen = soulShopSlot.IsOpen = highest >= ShopsStage;
    }

    public void UpdateTownButtonColor(TownButton building, bool check) => this[building].IsOpen = check;

    public void OffNewMark(TownButton building) => this[building].newMarks.Active = false;

    /// <summary>Announces what opens at a newly reached stage, if anything does.</summary>
    public void TownOpenPopAnim(int stageNumber) => Announce(stageNumber switch
    {
        1 => this[TownButton.Foundry],
        2 => this[TownButton.Temple],
        3 => this[TownButton.Tavern],
        ServantStage => servantSlot,
        ShopsStage => accessoriesSlot,
        _ => null,
    });

    public void SetTownOpenTween(TownButton building) => Announce(this[building]);

    /// <summary>Unfolds the bar of buildings.</summary>
    public void TownButtonClick()
    {
        SetTownButton();
        SwitchBar(open: true)
            .Append(townButtonCanvasGroup.TweenAlpha(0, 0.2f).Eased(Ease.InQuad))
            .Join(bgBarRectTransform.TweenScale(1, 0.2f).Eased(Ease.InQuad));
    }

    public void CloseBar() => SwitchBar(open: false)
        .Append(bgBarRectTransform.TweenScale(new Vector2(1, 0), 0.3f).Eased(Ease.InSine))
        .Append(townButtonCanvasGroup.TweenAlpha(1, 0.3f).Eased(Ease.InSine));

    protected override void OnStart() => SetTownButton();

    private void Announce(TownButtonSlot? slot)
    {
        if (slot == null)
            return;

        slot.newMarks.Active = true;
        townOpenTween.Setup(slot.icon.Sprite, slot.text.Text);
    }

    private Sequence SwitchBar(bool open)
    {
        bgBarRectTransform.SetInput(open);
        townButtonCanvasGroup.SetInput(!open);
        barTween?.Kill();
        var sequence = Tween.Sequence();
        barTween = sequence.For(this);
        return sequence;
    }

    private sealed record Building(LanguageLobbyKey Name, string Art, int Stage, Action<LobbyUIManager> Enter);
}
