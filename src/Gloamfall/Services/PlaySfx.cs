namespace Gloamfall.Services;

/// <summary>One effect, for a scene to bind to a button or an animation.</summary>
public sealed class PlaySfx(SfxName name) : Node
{
    public SfxName sfxName = name;

    public void SfxPlay() => SoundUtility.PlaySfx(sfxName);
}
