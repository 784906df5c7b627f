namespace Gloamfall.Town;

/// <summary>The big button that sets a building to work. It lights up, with a badge, once all is in place.</summary>
public sealed class ServiceButton : BaseButton
{
    private static readonly PlateStyle Unlit =
        Theme.PrimaryButton with { Face = Theme.Ground, Edge = Color.White, Gloss = 0 };

    private static readonly PlateStyle Lit = Unlit with
    {
        Face = new Shade(Color.Hex(0x4A26B8), Color.Hex(0x1F1058)),
        Gloss = 0.1f,
        Glow = Color.White.WithAlpha(0.45f),
        GlowRadius = 18,
    };

    public readonly NewMark newMark = new();

    public ServiceButton(string text, Action clicked) : base(Unlit, Kit.Heading(text), clicked)
    {
        Size = new Vector2(304, 108);
        Add(newMark.At(Anchor.TopRight, -22, -10));
        SetEnabled(false);
    }

    public void SetEnabled(bool enabled)
    {
        Style = enabled ? Lit : Unlit;
        EdgeColor = buttonText.Color = enabled ? Theme.Orange : Theme.Unlit;
        Interactable = newMark.Active = enabled;
    }
}
