/*
 * Shows up to three deployed servants as portraits and lets a fallen one be bought back in battle.
 * Both refresh methods go through ShowDeployed, which reloads the deployed list and maps its order
 * onto the slots; the battle one then marks the servants missing from the field. A click runs
 * ReviveServant, and a confirmed one goes on to take the coins and spawn the unit in Revive. A
 * slot's index is also the servant's index in the deployed list, so the two orders must stay the
 * same.
 */
namespace Gloamfall.Lobby;

/// <summary>The strip of deployed servants. In battle, a fallen one can be bought back from it.</summary>
public sealed class ServantSlot : Widget
{
    public const int ServantSlotCount = 3;

    private const float PortraitSize = 88;

    private static readonly PlateStyle Backing = Theme.Rounded with { Face = Theme.Ink.WithAlpha(0.6f) };

    public readonly ServantPortrait[] slots;

    private readonly Widget strip;

    /// <param name="direction">A row for the battle, or a column with a caption for the town.</param>
    public ServantSlot(Axes direction = Axes.X)
    {
        // The portraits must exist before the strip is built, because Backed puts this array into
        // it. The lambda's own index gives each portrait the number it revives.
        slots =
        [
            .. Enumerable.Range(0, ServantSlotCount).Select(index =>
                new ServantPortrait(PortraitSize, () => ReviveServant(index)) { Interactable = false }.Hidden()),
        ];

        if (direction == Axes.X)
        {
            Size = new Vector2(290, 96);
            strip = Backed(new Row(8) { Padding = new Vector2(4) });
        }
        else
        {
            Size = new Vector2(108, 360);
            strip = new Column(6).At(Anchor.BottomCenter).With(
                Backed(new Column(14) { Padding = new Vector2(10) }),
                Kit.Caption(LanguageHubKey.HubServants.Text()).Tinted(Theme.Text).Outlined());
        }

        Add(strip.Hidden());
    }

    private static List<UnitSaveData> Deployed => DataManager.Inst.deployServantList;

    private static GameManager Game => GameManager.Inst;

    private static GameUIManager Hud => GameUIManager.Inst;

    public void SetServantLobbySlot() => ShowDeployed();

    public void SetServantGameSlot()
    {
        ShowDeployed();
        // Zip stops at the shorter side: with two servants deployed, only slots 0 and 1 are
        // marked.
        foreach (var (slot, servant) in slots.Zip(Deployed))
            slot.SetFallen(!IsOnField(servant));
    }

    public void ReviveServant(int index)
    {
        // Checked before asking, so a player short of coins gets that message and no confirmation.
        if (!CheckPrice())
            return;

        string price = $"{Game.servantReviveCost} {LanguageMessageKey.ServantReviveCost.Text()}";
        Utils.AlertMsg(price, LanguageMessageKey.ServantRevive);
        Utils.StartManagedCoroutine(ReviveServantCoroutine(index), this);
    }

    public IEnumerator ReviveServantCoroutine(int index) => Utils.WhenConfirmed(() =>
    {
        // The strip is only redrawn once a turn, and a full board has no cell to give: look before paying.
        var servant = Deployed[index];
        // CheckPrice stands last because it shows a message when it fails; a standing servant or a
        // full board ends the revival without one.
        if (IsOnField(servant) || !FieldTakesServant() || !CheckPrice())
            return;

        // Revive calls this release at the end of its spawn callback, so a new early exit on that
        // path has to call it too.
        var release = Hud.Hold();
        Hud.UpdateCollectedCoins(-Game.servantReviveCost, () => Revive(slots[index], servant, release));
    });

    /// <summary>
    /// Compares names only, so any ally with the servant's name counts as the servant standing.
    /// </summary>
    private static bool IsOnField(UnitSaveData servant) =>
        Game.allyUnits.Exists(ally => ally.unitData.unitName == servant.unitName);

    private static bool FieldTakesServant() =>
        Game.state is CurrentGameState.AllyTurn
        && TileManager.Inst.EventUnitSpawnPosReturn() != null;

    /// <summary>
    /// Not a plain test: each failure also shows the message. Having exactly the price is enough.
    /// </summary>
    private static bool CheckPrice()
    {
        bool affordable = Utils.SpendableCoins >= Game.servantReviveCost;
        if (!affordable)
            Utils.InformationMsg(LanguageMessageKey.InsufficientCoins);
        return affordable;
    }

    private static void Revive(ServantPortrait slot, UnitSaveData servant, Action onStanding)
    {
        slot.SetFallen(false);
        TileManager.Inst.EventUnitInitialization(EventSpawnType.Servant, [servant.unitName], () =>
        {
            // The mission is completed before SaveData, so the same save carries it.
            var save = DataManager.Inst.saveData;
            save.gameSaveData.CompleteMission(MissionDayType.ServantRevive);
            Game.SetServantReviveCost();
            BackendSaveDataHandler.SaveData(save);
            Hud.statusWindow.UpdateServantFocusRate();
            onStanding();
        });
    }

    private Widget Backed(Widget line) => line.With(new Plate(Backing).Filling()).With(slots);

    private void ShowDeployed()
    {
        // Reload first, since the lines below read the list anew through Deployed. With two
        // servants, slot 2 goes inactive and is shown the default value; with none, the whole
        // strip hides.
        DataManager.Inst.SetDeployServantList();
        strip.Active = Deployed.Count > 0;
        foreach (var (index, slot) in slots.Index())
        {
            slot.Active = index < Deployed.Count;
            slot.Show(Deployed.ElementAtOrDefault(index));
        }
    }
}
