namespace Gloamfall.Services;

/// <summary>The sound and dip of a press, for something tapped that is no <see cref="KitButton"/>.</summary>
public sealed class ButtonClick(Node rectTransform)
{
    public void ButtonClickTween()
    {
        SoundUtility.PlaySfx(SfxName.ButtonClick);
        Utils.ButtonClickEffect(rectTransform);
    }
}
