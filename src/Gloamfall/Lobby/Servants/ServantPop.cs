/*
 * Runs a visit to the servant building. Two indexes say which chain and which place in it are
 * shown; the table row and the player's record are looked up from them through properties at each
 * use, so they follow the selection. Presses change the selection or a record and end in Refresh,
 * which redraws whatever depends on either. SetServantPopData begins a visit by starting the
 * effects, choosing the highest servant and filling the party places.
 */
namespace Gloamfall.Lobby;

/// <summary>The servant building: five chains of servants to look through, raise and deploy.</summary>
public sealed partial class ServantPop : PopupPanel
{
    /// <summary>A level or a deployment has changed in this visit.</summary>
    public bool hasPurchaseOccurred;

    /// <summary>Servants that have just been opened and not yet looked at.</summary>
    private readonly HashSet<UnitName> unseen = [];

    private int _currentServantKindIndex;
    /// <summary>
    /// Has to stay below the length of the current chain, since the chain is indexed with it
    /// unchecked.
    /// </summary>
    private int _currentServantIndex;

    private static SaveData Save => DataManager.Inst.saveData;

    private static LobbyUIManager Hub => LobbyUIManager.Inst;

    private static List<UnitSaveData> Deployed => DataManager.Inst.deployServantList;

    private static bool IsVisited => LobbyManager.Inst.state == CurrentLobbyState.ServantState;

    private List<ServantData> Chain => ServantGrowth.Chain((ServantKind)_currentServantKindIndex);

    private ServantData _currentServantUnitBaseData => Chain[_currentServantIndex];

    /// <summary>The player's record of the servant shown; null until it is opened.</summary>
    private UnitSaveData? _currentSelectServantUnitSaveData =>
        Save.GetServantUnitSaveData(_currentServantUnitBaseData.servanName);

    private bool _openCheck => _currentSelectServantUnitSaveData != null;

    public void SetServantPopData()
    {
        PaticleOnOff(true);
        SetHighestLevelServant();
        SetDeployServantSlot();
    }

    public void PaticleOnOff(bool value) => particles.ForEach(effect => effect.SetPlaying(value));

    public void ToggleKindTabButtons(int index)
    {
        _currentServantKindIndex = index;
        foreach (var (tabIndex, tab) in kindTabButtons.Index())
            tab.SetChosen(tabIndex == index);
        // SetHighestLevelServant comes through here too, without a press, so the burst is tied to
        // the lobby's state.
        if (IsVisited)
            Utils.UIPaticlePlay(PoolObject.ActionCountReset, servantMainSlot.servantImage.WorldPosition);
        // The old position may not exist in the new chain: going from place 4 of a chain of five
        // to a chain of three, Chain[4] would throw. Nothing may read the current servant between
        // the change of kind and this call.
        CurrentServantUnitButton(0);
    }

    /// <summary>Shows the servant at a position of the chain.</summary>
    public void CurrentServantUnitButton(int index)
    {
        _currentServantIndex = index;
        // Being shown counts as being looked at. The name is removed before Refresh, which draws
        // the marks from this set.
        unseen.Remove(_currentServantUnitBaseData.servanName);
        Refresh();
        UpdateMonsterMoveStyle();
        ScrollToTop();
    }

    public void DeployButtonClick()
    {
        // A servant that is not opened has no record, so there is nothing to deploy.
        if (_currentSelectServantUnitSaveData is not { } servant)
            return;

        // The limit holds only for adding. With 3 of 3 places taken, a fourth servant gets the
        // message, while a deployed one can still be removed.
        if (!servant.deploy && Deployed.Count >= Save.gameSaveData.maxDeployServantCount)
            Utils.InformationMsg(LanguageMessageKey.MaxDeployCountReached);
        else
            SetDeployed(servant, !servant.deploy);
    }

    public void DeployServantSlotButton(int index)
    {
        // An empty place lies past the end of the list and gives null, so pressing it does
        // nothing.
        if (Deployed.ElementAtOrDefault(index) is { } servant)
            SetDeployed(servant, false);
    }

    public void UpdateFocusRate() => focusRate.Text = $"{Utils.SetFocusRateLobby()}%";

    public void UpdateMaxBuff()
    {
        // The bonus is stored as well as shown, so this has to run after a level changes even if
        // the label is not in view.
        DataManager.Inst.maxServantPower = ServantGrowth.HeroBonus;
        maxBuff.Text = $"{DataManager.Inst.maxServantPower}";
        // For an unopened servant the level is null, and the comparison is then false.
        bool contributes = _currentSelectServantUnitSaveData?.level >= ConstData.ServantMaxLevel;
        maxLevelBuffButton.Light(contributes ? _enableColor : null);
    }

    public void UpdateMonsterMoveStyle() =>
        monsterMoveStyle.MonsterMoveStyleChanger(_currentServantUnitBaseData.servanName);

    public void ScrollToTop() => servantMainSlot.informationScroll.Offset = 0;

    // This runs with the lobby, locked building or not, so that a run always starts with current numbers.
    protected override void OnStart()
    {
        ServantGrowth.ServantMigrationCheck();
        UpdateMaxBuff();
        Hub.bottomUIHeroSlot.UpdateBottomHeroSlots();
    }

    private void SetHighestLevelServant()
    {
        // The sort keeps the save's order among equals, so of levels 3, 7 and 7 the second record
        // wins. Records without a table row are passed over, and if none is left the kind with
        // value 0 is shown.
        var best = Save.servantUnitSaveData.OrderByDescending(servant => servant.level)
            .Select(servant => Utils.ReturnServantUnitData(servant.unitName))
            .FirstOrDefault(row => row != null);
        ToggleKindTabButtons((int)(best?.kind ?? default));
    }

    /// <summary>
    /// Callers change the selection or the record first, then call this. It leaves the party places
    /// alone, so a change of deployment needs SetDeployServantSlot as well.
    /// </summary>
    private void Refresh()
    {
        SetServantSlot();
        UpdateServantMainInfo();
        ServantOpenCheckButtonUpdate();
        CheckMaterialsAndGems();
        SetDeployButtonNewMark();
        UpdateFocusRate();
        UpdateMaxBuff();
    }

    private void UpdateServantMainInfo()
    {
        servantMainSlot.Show(_currentServantUnitBaseData, _currentSelectServantUnitSaveData);
        foreach (var (slot, part) in materialSlots.Zip(Price))
            slot.Show(part.materialName, $"{part.cost}");
    }

    /// <summary>Only an opened servant can be deployed, or raised until its last level.</summary>
    private void ServantOpenCheckButtonUpdate()
    {
        deployButton.Interactable = _openCheck;
        foreach (var (button, color) in enhanceButtons.Zip(_enhanceButtonEnableColors))
        {
            // Being able to pay plays no part here: the button stays pressable when something is
            // short, so that the press can tell the player what is missing.
            button.Interactable = Trainee != null;
            button.Light(button.Interactable ? color : null);
        }
    }

    private void SetServantSlot()
    {
        foreach (var (index, slot) in monsterKindSlots.Index())
        {
            // There are as many slots as the longest chain needs. Those beyond the current chain
            // are hidden and skipped before Chain[index] could run out of range.
            slot.Active = index < Chain.Count;
            if (!slot.Active)
                continue;

            var name = Chain[index].servanName;
            slot.Show(name, opened: Save.GetServantUnitSaveData(name) != null, shown: index == _currentServantIndex);
            slot.newMark.Active = unseen.Contains(name);
        }
    }

    private void SetDeployed(UnitSaveData servant, bool deploy)
    {
        // The record changes before the party list is set again and the popup redrawn, since the
        // button's text and mark are read from it.
        servant.deploy = deploy;
        hasPurchaseOccurred = true;
        SetDeployServantSlot();
        Refresh();
    }

    private void SetDeployServantSlot()
    {
        DataManager.Inst.SetDeployServantList();
        foreach (var (index, slot) in deployMonsterSlots.Index())
        {
            var servant = Deployed.ElementAtOrDefault(index);
            // Until Show runs below, hasItem still tells what the place held before, so sound and
            // burst come only when an empty place is filled. If A and B are deployed and A is
            // removed, B moves into the first place in silence.
            if (servant != null && !slot.hasItem)
            {
                SoundUtility.PlaySfx(SfxName.PotionBagDrop);
                Utils.UIPaticlePlay(PoolObject.ActionCountReset, slot.WorldPosition);
            }

            slot.Show(servant);
            // Places beyond the number the save allows are hidden.
            slot.Active = index < Save.gameSaveData.maxDeployServantCount;
        }
    }

    private void SetDeployButtonNewMark()
    {
        // Three cases follow: a deployed servant gets the remove text and colour without a mark,
        // an opened one that is not deployed gets the deploy text, light and mark, and an unopened
        // one gets neither light nor mark.
        bool deployed = _currentSelectServantUnitSaveData is { deploy: true };
        deployButton.newMark.Active = _openCheck && !deployed;
        deployButton.Text =
            (deployed ? LanguageCommonKey.DeployButtonRemove : LanguageCommonKey.DeployButtonRoster).Text();
        deployButton.Light(deployed ? _removeColor : _openCheck ? _enableColor : null);
    }
}
