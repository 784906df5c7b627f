/*
 * Shows a job's unit as a picture button with a padlock. Show decides from the job whether it can
 * be clicked, and SetChosen marks the pick by plate, edge and brightness. Each sets its own
 * properties, so a change of pick needs no new call of Show.
 */
namespace Gloamfall.Town;

/// <summary>The picture of one of a hero's jobs.</summary>
public sealed class JobSlot : KitButton
{
    private static readonly Color _enableColor = Theme.Violet;
    private static readonly Color _disableColor = Theme.Disabled;
    private static readonly PlateStyle Resting = Theme.Slot with { Edge = Color.White, EdgeWidth = 4 };
    private static readonly PlateStyle Chosen = Theme.ActiveTab with { Edge = Color.White };

    public readonly Image image;

    private readonly Image padlock;

    public JobSlot(Action clicked) : base(Resting, clicked)
    {
        Size = new Vector2(120);
        image = Add(new Image().Filling(4, 4));
        padlock = Add(Kit.Icon("icons/Lock", 34).At(Anchor.BottomRight, -6, -8).Tinted(Theme.SecondText));
    }

    public void Show(JobStatus job)
    {
        image.Sprite = Art.Unit(job.unitName);
        Interactable = job.hasJob;
        // One value drives both: a job the hero lacks is grey and padlocked, and cannot be
        // clicked.
        image.Grey = padlock.Active = !job.hasJob;
    }

    /// <summary>
    /// Until the first call the slot has the resting plate, but not the edge colour or dimmed
    /// picture set here.
    /// </summary>
    public void SetChosen(bool chosen)
    {
        Style = chosen ? Chosen : Resting;
        EdgeColor = chosen ? _enableColor : _disableColor;
        image.Color = chosen ? Color.White : Color.Gray;
    }
}
