/*
 * Gives one potion for a press, then counts down until the next is due. The time of the last press
 * is kept in the device's preferences, so the wait goes on after a restart. OnStart reads it and
 * starts the refresh routine, or shows the button as ready if there is none. A press runs Claim,
 * which stores the new time, pays and restarts the routine; the routine calls CheckProvisionStatus
 * about once a second to lock or free the button.
 */
using System.Globalization;

namespace Gloamfall.Lobby;

/// <summary>Hands out the best power potion, once in ten minutes of the device's clock.</summary>
public sealed class RaccoonProvisionsButton : Column
{
    public const string LastProvisionsButtonClickTime = "LastProvisionsButtonClickTime";
    public const int ProvisionCooldownMinutes = 10;

    private const DropItemName Provision = DropItemName.KingPowerPotion;

    public readonly SideButton provisionsResetButton;
    public readonly Label provisionsResetTime = Kit.Value().OfSize(TextSize.Caption).Tinted(Theme.Gold).Centered();
    public readonly NewMark newMark = new();

    private DateTime _lastClickTime;
    private Routine? refresh;

    public RaccoonProvisionsButton()
    {
        provisionsResetButton =
            new SideButton("icons/Provisions", LanguagePanelKey.PanelProvisions.Text(), ProvisionButtonClick, true);
        provisionsResetButton.Disc.Add(newMark.At(Anchor.TopRight));
        provisionsResetTime.Wraps = false;
        this.With(provisionsResetButton, new Plate(Theme.Pill).Sized(124, 40).With(provisionsResetTime.Filling(8)));
    }

    public static void GetBonnyReward()
    {
        Utils.InformationMsg(LanguageMessageKey.RaccoonProvisionsResult);
        SoundUtility.PlaySfx(SfxName.ItemGet);
        LobbyUIManager.Inst.openParticle.Play();
        // Comes before the redraw and the save, so that both include the new potion.
        Utils.AddOrUpdateItemInStorage(Provision, 1);
        Utils.RedrawLobbyStorage();
        BackendSaveDataHandler.SaveData(DataManager.Inst.saveData);
    }

    public void ResetUI()
    {
        SetReady(true);
        provisionsResetTime.Text = "Ready!";
    }

    public void CheckProvisionStatus()
    {
        // Pressed 3 minutes 20 seconds ago, left is 6:40. After exactly ten minutes it is zero,
        // which already counts as ready.
        var left = TimeSpan.FromMinutes(ProvisionCooldownMinutes) - (Clock.Now - _lastClickTime);
        if (left <= TimeSpan.Zero)
        {
            ResetUI();
            return;
        }

        SetReady(false);
        // TotalMinutes is used because Minutes starts again at 60, and a clock set back can make
        // the wait longer than an hour. The cap keeps the cast to int in range.
        UpdateProvisionResetTime((int)Math.Min(left.TotalMinutes, int.MaxValue), left.Seconds);
    }

    public void UpdateProvisionResetTime(int minutesLeft, int secondsLeft) =>
        provisionsResetTime.Text = $"{minutesLeft:D2}:{secondsLeft:D2}";

    public void ProvisionButtonClick()
    {
        // Tested before Claim starts, so a full storage does not use up the turn.
        if (Utils.InventoryCountCheck(Utils.ItemRow(Provision).itemSaveData))
            Utils.StartManagedCoroutine(Claim(), this);
        else
            Utils.InformationMsg(LanguageMessageKey.StorageFull);
    }

    // A time that is missing or unreadable counts as long ago.
    protected override void OnStart()
    {
        string stored = Platform.Prefs.GetString(LastProvisionsButtonClickTime);
        if (DateTime.TryParse(stored, CultureInfo.InvariantCulture, out _lastClickTime))
            StartRefresh();
        else
            ResetUI();
    }

    private IEnumerator Claim()
    {
        yield return null;
        _lastClickTime = Clock.Now;
        // Written and read with the invariant culture, so a change of the device's language can't
        // make the stored time unreadable. Fractions of a second are dropped.
        Platform.Prefs.SetString(LastProvisionsButtonClickTime, _lastClickTime.ToString(CultureInfo.InvariantCulture));
        Platform.Prefs.Save();
        GetBonnyReward();
        StartRefresh();
    }

    private void StartRefresh()
    {
        // The routine never ends by itself, so without this each claim would leave one more loop
        // running.
        refresh?.Stop();
        refresh = StartRoutine(EverySecond());

        IEnumerator EverySecond()
        {
            while (true)
            {
                CheckProvisionStatus();
                yield return Utils.Seconds1;
            }
        }
    }

    private void SetReady(bool ready)
    {
        newMark.Active = provisionsResetButton.Interactable = ready;
        provisionsResetButton.Icon.Color = ready ? Color.White : Theme.SecondText;
    }
}
