namespace Gloamfall.Services;

/// <summary>A button that is heard when clicked.</summary>
public class KitButton : Button
{
    public KitButton(PlateStyle? style = null, Action? clicked = null) : base(style) => Clicked = clicked;

    /// <summary>Null for a button whose action makes its own sound.</summary>
    public SfxName? Sound { get; set; } = SfxName.ButtonClick;

    protected override void OnClick()
    {
        if (Sound is { } sound)
            SoundUtility.PlaySfx(sound);
    }
}
