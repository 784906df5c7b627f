/*
 * Shows a short text, with an optional line naming a gain and its amount, then hides it by itself.
 * Every public show method ends in Show, which starts the rise; the hiding timer is set only when
 * the rise completes, and HideMessage can end the message sooner.
 */
using System.Globalization;

namespace Gloamfall.Services;

/// <summary>The toast, over the moon or a building's banner. A new message replaces the one that is showing.</summary>
public sealed class InformationMsg : RisingMessage
{
    private const float GainSeconds = 1.5f;

    private static readonly PlateStyle Frame =
        Theme.PlainPanel with { Face = Theme.Well, Edge = Theme.GoldEdge, Glow = Theme.Ink, GlowRadius = 24 };

    public readonly Label enchantType = Kit.Heading().Tinted(Theme.Gold);
    public readonly Label enchantValue = Kit.Heading().Tinted(Theme.Good);

    private readonly Row gain = new(18);
    private Tween? pendingHide;

    public InformationMsg()
    {
        msg.Width = 920;
        Box.Padding = new Vector2(44, 32);
        Box.At(Anchor.Center).With(new Plate(Frame).Filling(), msg, gain.With(enchantType, enchantValue));
        Add(new Widget().Sized(Screen.Width, 400).At(Anchor.TopCenter, 0, 70).With(Box));
    }

    /// <summary>Shows a text for a time that begins once it has risen.</summary>
    public void ShowMessage(string message, float messageDuration) => Show(message, "", "", messageDuration);

    public void EnchantShowMessage(string message, string type) => Show(message, type, "+1", GainSeconds);

    /// <summary>
    /// The invariant culture keeps the point: 0.5 shows as "+0.5" in every language.
    /// </summary>
    public void StatUpShowMessage(string message, string type, float value) =>
        Show(message, type, string.Create(CultureInfo.InvariantCulture, $"+{value}"), GainSeconds);

    public void HideMessage()
    {
        // Stops a timer still running after an early hide from sinking the box a second time.
        pendingHide?.Kill();
        Sink();
    }

    private void Show(string message, string type, string value, float seconds)
    {
        // Otherwise the timer of the message being replaced would cut the new one short.
        pendingHide?.Kill();
        enchantType.Text = type;
        enchantValue.Text = value;
        gain.Active = value != "";
        Rise(message, () => pendingHide = Tween.After(seconds, HideMessage).For(this));
    }
}
