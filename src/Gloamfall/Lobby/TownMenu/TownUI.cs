/*
 * Decides which doors of the town are open and announces new ones. OnStart names the bar's doors,
 * locks them, hides the marks and then opens what the saved highest stage allows; unfolding the
 * bar repeats that last step. Announcing a door only marks it and plays the tween, so it does not
 * open it. Folding and unfolding share SwitchBar, which hands input over and keeps one tween at a
 * time.
 */
namespace Gloamfall.Lobby;

/// <summary>The buttons of the town menu, in their order.</summary>
public enum TownButton
{
    /// <summary>
    /// The values count from 0 and serve as indexes into Buildings and the slots, so a member added
    /// or moved here needs the same change in Buildings.
    /// </summary>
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
    /// <summary>
    /// These two cover the wide doors, which have no entry in Buildings. At a highest stage of 4
    /// the servants are open and both shops still shut.
    /// </summary>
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

    /// <summary>
    /// The last fold or unfold, kept so that the next one can kill it.
    /// </summary>
    private Tween? barTween;

    /// <summary>
    /// An undefined value is not caught here and throws IndexOutOfRangeException.
    /// </summary>
    public TownButtonSlot this[TownButton building] => _townButtonSlots[(int)building];

    public void UpdateTownIconName()
    {
        foreach (var (slot, building) in _townButtonSlots.Zip(Buildings))
            slot.text.Text = building.Name.Text();
    }

    /// <summary>Locks all nine buildings.</summary>
    public void DefaultSetTownButton() => Array.ForEach(_townButtonSlots, slot => slot.IsOpen = false);

    /// <summary>Hides every mark that an announcement can show.</summary>
    public void UpdateNewMark()
    {
        // soulShopSlot is left out because no announcement in this class marks it.
        foreach (var slot in _townButtonSlots.Append(servantSlot).Append(accessoriesSlot))
            slot.newMarks.Active = false;
    }

    /// <summary>Opens the buildings that the player has earned.</summary>
    public void SetTownButton()
    {
        int highest = DataManager.Inst.saveData.gameSaveData.highestStageAchieved;
        bool knowsFoundry = TipManager.CheckTownOpen((int)TipWindowTypeLobby.FoundryClick);
        foreach (var building in Enum.GetValues<TownButton>())
        {
            // The Forge shares stage 1 with the Foundry but also waits for the FoundryClick check.
            // At a highest stage of 1, Temple (2) and Tavern (3) stay as they were, and the rest
            // open, the Forge only if that check passes. Nothing here shuts a door.
            if (highest >= Buildings[(int)building].Stage && (building != TownButton.Forge || knowsFoundry))
                UpdateTownButtonColor(building, true);
        }

        // Assigned either way, unlike the bar's doors, so a highest stage below the limit shuts
        // these.
        servantSlot.IsOpen = highest >= ServantStage;
        accessoriesSlot.IsOpen = soulShopSlot.IsOpen = highest >= ShopsStage;
    }

    public void UpdateTownButtonColor(TownButton building, bool check) => this[building].IsOpen = check;

    public void OffNewMark(TownButton building) => this[building].newMarks.Active = false;

    /// <summary>Announces what opens at a newly reached stage, if anything does.</summary>
    public void TownOpenPopAnim(int stageNumber)
    {
        // Stages other than 1 to 5 announce nothing. At 5 the accessories shop alone is announced,
        // though the soul shop opens at the same stage.
        switch (stageNumber)
        {
            case 1:
                SetTownOpenTween(TownButton.Foundry);
                break;
            case 2:
                SetTownOpenTween(TownButton.Temple);
                break;
            case 3:
                SetTownOpenTween(TownButton.Tavern);
                break;
            case ServantStage:
                SetServantOpenTween();
                break;
            case ShopsStage:
                SetAccessoriesOpenTween();
                break;
        }
    }

    public void SetTownOpenTween(TownButton building) => Announce(this[building]);

    public void SetServantOpenTween() => Announce(servantSlot);

    public void SetAccessoriesOpenTween() => Announce(accessoriesSlot);

    /// <summary>Unfolds the bar of buildings.</summary>
    public void TownButtonClick()
    {
        // Done before the bar shows, so that doors earned since the last look are already open.
        SetTownButton();
        SwitchBar(open: true)
            .Append(townButtonCanvasGroup.TweenAlpha(0, 0.2f).Eased(Ease.InQuad))
            .Join(bgBarRectTransform.TweenScale(1, 0.2f).Eased(Ease.InQuad));
    }

    /// <summary>
    /// Runs one after the other: the bar flattens to height 0 in 0.3 seconds, then the town view
    /// fades in. Unfolding runs both changes together.
    /// </summary>
    public void CloseBar() => SwitchBar(open: false)
        .Append(bgBarRectTransform.TweenScale(new Vector2(1, 0), 0.3f).Eased(Ease.InSine))
        .Append(townButtonCanvasGroup.TweenAlpha(1, 0.3f).Eased(Ease.InSine));

    protected override void OnStart()
    {
        UpdateTownIconName();
        // Has to come before SetTownButton; the other way round all nine doors would end up
        // locked.
        DefaultSetTownButton();
        UpdateNewMark();
        SetTownButton();
    }

    /// <summary>
    /// Takes the name from the slot, so a bar door must have been named by UpdateTownIconName
    /// before.
    /// </summary>
    private void Announce(TownButtonSlot slot)
    {
        slot.newMarks.Active = true;
        townOpenTween.Setup(slot.icon.Sprite, slot.text.Text);
    }

    /// <summary>
    /// Input changes at once, before the tween has run, so the side that is going away takes no
    /// more clicks. The caller appends its steps to the returned sequence.
    /// </summary>
    private Sequence SwitchBar(bool open)
    {
        bgBarRectTransform.SetInput(open);
        townButtonCanvasGroup.SetInput(!open);
        // Otherwise a quick second click would leave two tweens pulling the same widgets in
        // opposite directions.
        barTween?.Kill();
        var sequence = Tween.Sequence();
        barTween = sequence.For(this);
        return sequence;
    }

    /// <summary>A door of the town bar, and the stage that opens it.</summary>
    private sealed record Building(LanguageLobbyKey Name, string Art, int Stage, Action<LobbyUIManager> Enter);
}
