/*
 * Arranges a dialog's shroud, panel, question and button row, once the derived constructor has
 * made its buttons.
 */
namespace Gloamfall.Services;

public abstract partial class ConfirmDialog
{
    private const float InnerWidth = 840;
    private const float ButtonGap = 20;

    /// <summary>Lays the dialog out around its buttons. It grows with its question.</summary>
    protected void Build(params BaseButton[] buttons)
    {
        // Shares the width among buttons and gaps: three get 860 / 3 - 20, about 267 each, while
        // two would get 410 and are capped at 380.
        float buttonWidth = Math.Min(380, (InnerWidth + ButtonGap) / buttons.Length - ButtonGap);
        msg.OfSize(38).Width = InnerWidth;
        Box.Padding = new Vector2(50, 52);

        Add(Kit.Shroud());
        Add(Box.At(Anchor.Center).With(
            Kit.Panel().Filling(),
            Kit.Divider(420),
            new Column { Padding = new Vector2(0, 60) }.With(msg),
            new Row(ButtonGap).With(buttons.Select(button => button.Sized(buttonWidth, 104)))));
    }
}
