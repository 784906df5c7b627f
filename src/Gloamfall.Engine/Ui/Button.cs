namespace Gloamfall.Engine;

/// <summary>A plate that can be clicked. It brightens under the pointer and dips while it is pressed.</summary>
public class Button : Plate
{
    private static readonly Pose Dipped = Pose.Rest with { Scale = new Vector2(0.96f) };

    public Button(PlateStyle? style = null) : base(style) => TakesPointer = true;

    /// <summary>A click runs the actions that are bound when it begins, whatever they bind or unbind.</summary>
    public Action? Clicked { get; set; }

    /// <summary>Off for a surface that takes clicks without looking like a button, such as a backdrop.</summary>
    public bool AnswersPointer { get; set; } = true;

    internal override float Brightness => Answers(Runtime.Current.Input.Hovered) ? 1.18f : 1;

    internal override Pose DrawnPose => Answers(Runtime.Current.Input.Held) ? Dipped : Pose.Rest;

    internal void Click()
    {
        var bound = Clicked;
        Log.Guard(OnClick);
        Log.Guard(bound);
    }

    /// <summary>Called before the bound actions.</summary>
    protected virtual void OnClick() { }

    private bool Answers(Button? pointedAt) => pointedAt == this && AnswersPointer && AcceptsInput;
}
