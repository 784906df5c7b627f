/*
 * Switches the lobby between stages and tower through one flag, Store.hardMode. A click runs
 * ModeChangerButton, which checks Refusal on the way in, lets SetMode change the flag together
 * with the button's own look and the vignette, and then has the lobby's UI and the tile board
 * follow. The board is reached through LobbyTileManager.Inst, so it must be registered before the
 * first click. Apart from clicks, OnUpdate keeps the padlock look in line with the save.
 */
namespace Gloamfall.Lobby;

/// <summary>The tower beside the board, which switches between the stages and the tower of the day.</summary>
public sealed class HardModeButton : KitButton
{
    public const float MaxVignetteValue = 0.7f;

    public readonly KitButton hintButton =
        Kit.IconButton("icons/Question", () => LobbyUIManager.Inst.ChangeStateTowerInfo(), 76);

    public readonly Label entryText = Kit.Value().OfSize(TextSize.Body).Tinted(Theme.DarkText).Centered().Filling(8, 4);

    private readonly Image glow = Kit.Glow(Theme.Alarm.WithAlpha(0.4f), 230);
    private readonly Image tower = Kit.Icon("icons/Tower", 196);
    private readonly Plate sign = new(Theme.ActionButton);
    private readonly Image padlock = Kit.Icon("icons/Lock", 42).Tinted(Theme.DisabledText);

    private Tween? vignetteTween;

    public HardModeButton()
    {
        Clicked = ModeChangerButton;
        this.Sized(150, 304).With(
            glow.At(Anchor.Center, 0, -52),
            tower.At(Anchor.TopCenter, 0, 4),
            sign.Sized(138, 70).At(Anchor.BottomCenter, 0, -46).With(entryText, padlock.At(Anchor.Center)),
            Kit.Caption(LanguageHubKey.HubTower.Text()).Tinted(Theme.Text).Outlined().At(Anchor.BottomCenter, 0, -4),
            hintButton.At(Anchor.TopCenter, 0, -84));
    }

    public static bool CanEnter => Refusal == null;

    private static DataManager Store => DataManager.Inst;

    private static LobbyUIManager Ui => LobbyUIManager.Inst;

    /// <summary>
    /// Reaching TowerOpenStage exactly is not enough; the highest stage has to lie above it.
    /// </summary>
    private static bool IsLocked => Store.saveData.gameSaveData.highestStageAchieved <= ConstData.TowerOpenStage;

    /// <summary>Why the tower cannot be entered now; null where it can.</summary>
    private static LanguageMessageKey? Refusal =>
        IsLocked ? LanguageMessageKey.TowerEnterCheck
        : TowerTickets.Today > 0 ? null
        : TowerTickets.IsMythicDay ? LanguageMessageKey.NotEnoughMythicEntryTickets
        : LanguageMessageKey.NotEnoughEntryTickets;

    /// <summary>A tower has no neighbours to step to.</summary>
    public static void SetPrevNextButton(bool hardMode) =>
        Ui.stageControls.backButton.Active = Ui.stageControls.forwardButton.Active = !hardMode;

    public void ModeChangerButton()
    {
        // Only entering can be refused, so a player whose tickets have run out can still leave.
        if (!Store.hardMode && Refusal is { } reason)
        {
            Utils.InformationMsg(reason);
            return;
        }

        // Comes first, because the steps below read the new value of the flag.
        SetMode(!Store.hardMode);
        Ui.SetStageChangeButton(true);
        Ui.LobbyParticle();
        Ui.sky.ShowDarkEye(Store.hardMode);
        if (Store.hardMode)
        {
            Ui.moonShinePaticle.Stop();
            LobbyTileManager.Inst.UpdateHardStage();
            SoundUtility.PlaySfx(SfxName.ServantOpen);
        }
        else
        {
            Ui.moonShinePaticle.Play();
            // ShowStage would not do here: it skips a stage that is already the current one, which
            // would leave the tower's ground on the tiles.
            LobbyTileManager.Inst.UpdateStage(ShownStage.Number);
        }
    }

    /// <summary>Darkens the edges of the world gradually, or clears them at once.</summary>
    public void SetVignette(float value)
    {
        var effects = Utils.MainCamera.PostProcessing;
        // Has to happen before the early return too, or a darkening still under way would write
        // over the 0.
        vignetteTween?.Kill();
        if (value < 0.1f)
        {
            effects.Vignette = 0;
            return;
        }

        // Starts from the darkness of the moment, so a change midway does not jump.
        float target = Math.Min(value, MaxVignetteValue);
        vignetteTween = Tween.Value(effects.Vignette, target, 0.5f, now => effects.Vignette = now)
            .Eased(Ease.InSine).For(this);
    }

    /// <summary>
    /// The flag is kept in DataManager rather than here, so it is put back to the stages whenever a
    /// button registers.
    /// </summary>
    protected override void OnRegister() => SetMode(false);

    protected override void OnUpdate()
    {
        // Read anew at each update, so the lock opens without a call once the save's highest stage
        // has risen.
        tower.Grey = padlock.Active = IsLocked;
        glow.Active = entryText.Active = !IsLocked;
        sign.Style = IsLocked ? Theme.LockedSlot : Theme.ActionButton;
    }

    private void SetMode(bool hardMode)
    {
        Store.hardMode = hintButton.Active = hardMode;
        entryText.Text = (hardMode ? LanguageCommonKey.Exit : LanguageCommonKey.Entry).Text();
        SetVignette(hardMode ? MaxVignetteValue : 0);
    }
}
