/*
 * Plays one announcement for each Setup call and takes input only while it runs. A new call does
 * not queue: it drops the running sequence and starts over with its own picture and name.
 */
namespace Gloamfall.Lobby;

/// <summary>Announces a building that has just opened: its picture spins in, stays a while and fades.</summary>
public sealed class TownOpenTween : Plate
{
    /// <summary>
    /// In degrees: 3 × 360 = 1080. Whole turns from 0 leave the picture upright.
    /// </summary>
    private const float ThreeTurns = 1080;

    public readonly Image icon = Kit.Icon(sprite: null, 280).At(Anchor.Center, 0, -24);
    public readonly Label iconName = Kit.Title().Centered().At(20, 356, 480, 76);

    public TownOpenTween() : base(Theme.Panel with { Edge = Theme.GoldEdge, Glow = Theme.Violet, GlowRadius = 50 })
    {
        TakesPointer = true;
        this.At(280, 620, 520, 460).Closed().With(
            Kit.Glow(Theme.Gold.WithAlpha(0.45f), 440).At(Anchor.Center, 0, -24),
            icon,
            iconName,
            Kit.Plaque(Kit.Value(LanguageHubKey.HubNowOpen.Text()), 340, 64).At(Anchor.TopCenter, 0, -32));
    }

    public void Setup(Sprite? sprite, string text)
    {
        SoundUtility.PlaySfx(SfxName.StageOpen);
        LobbyUIManager.Inst.openParticle.Play();
        // Must come before the reset, or the old sequence would go on fading this plate and its
        // OnComplete would switch input off too early.
        this.KillTweens();
        (Alpha, icon.Turn, icon.Sprite, iconName.Text) = (0, 0, sprite, text);
        SetInput(true);
        Tween.Sequence()
            .Append(this.TweenAlpha(1, 1))
            .Join(icon.TweenTurn(ThreeTurns, 1.5f).Eased(Ease.OutCubic))
            .AppendInterval(3)
            .Append(this.TweenAlpha(0, 1))
            .OnComplete(() => SetInput(false))
            .For(this);
    }
}
