namespace Gloamfall.Engine;

/// <summary>The keys that the game answers to, besides typed text.</summary>
public enum Key
{
    Back,
    Enter,
    Backspace,
    Paste,
}

/// <summary>What the game polls each frame.</summary>
public static class Input
{
    /// <summary>The world position of this frame's press, unless the user interface took it.</summary>
    public static Vector2? WorldPress => Runtime.Current.Input.WorldPress;

    public static bool BackPressed => Runtime.Current.Input.BackPressed;
}

/// <summary>Takes the host's events, in pixels of the picture, and hands them to the widgets or to the world.</summary>
public sealed class InputQueue
{
    /// <summary>The pixels that one notch of the wheel scrolls.</summary>
    public const float WheelStep = 170;

    private const float DragThreshold = 24;

    // A frame takes one press or key at most, so that whoever polls sees each of them.
    private readonly Queue<(bool EndsFrame, Action Handle)> events = new();
    private ScrollView? scrolling;
    private Vector2 pressedAt;
    private Vector2 velocity;
    private bool isDragging;

    /// <summary>Where the pointer last was.</summary>
    public Vector2 Pointer { get; private set; } = -Vector2.One;

    public bool IsIdle => events.Count == 0;

    /// <summary>The working button under the pointer.</summary>
    public Button? Hovered { get; private set; }

    internal Button? Held { get; private set; }

    internal TextField? Focused { get; private set; }

    internal Vector2? WorldPress { get; private set; }

    internal bool BackPressed { get; private set; }

    public void Move(Vector2 to) => events.Enqueue((false, () => OnMove(to)));

    public void Press(Vector2 at) => events.Enqueue((true, () => OnPress(at)));

    public void Release(Vector2 at) => events.Enqueue((false, () => OnRelease(at)));

    /// <summary>Turns the wheel; positive notches scroll towards the start.</summary>
    public void Wheel(float notches) =>
        events.Enqueue((false, () => Working<ScrollView>(HitTest.At(Pointer))?.Glide(-notches * WheelStep)));

    public void Press(Key key) => events.Enqueue((true, () => OnKey(key)));

    public void Type(string text) => events.Enqueue((false, () => Focused?.Type(text)));

    /// <summary>Shows what the input method has not finished yet.</summary>
    public void Compose(string text) => events.Enqueue((false, () => Focused?.Compose(text)));

    internal void Dispatch()
    {
        WorldPress = null;
        BackPressed = false;
        velocity *= 0.7f;
        if (Focused is { AcceptsInput: false })
            Focus(null);

        while (events.TryDequeue(out var next))
        {
            Log.Guard(next.Handle);
            if (next.EndsFrame)
                break;
        }
    }

    internal void Focus(TextField? field, bool cancels = false)
    {
        var former = Focused;
        if (former == field)
            return;

        Focused = field;
        field?.Compose("");
        Platform.Device.SetTextInput(field?.ScreenBounds);
        Log.Guard(() => former?.EndEditing(cancels));
    }

    private static T? Working<T>(Widget? hit) where T : Widget =>
        hit?.Closest<T>() is { AcceptsInput: true } control ? control : null;

    private void OnMove(Vector2 to)
    {
        var by = to - Pointer;
        Pointer = to;
        if (scrolling is { Range: > 0 } && Vector2.Distance(to, pressedAt) > DragThreshold)
        {
            isDragging = true;
            Held = null;
        }

        if (isDragging)
        {
            scrolling?.Drag(by);
            velocity += 0.3f * by / Math.Max(Clock.Delta, 0.001f);
        }

        Hovered = isDragging ? null : HitTest.ButtonAt(to);
    }

    private void OnPress(Vector2 at)
    {
        Pointer = pressedAt = at;
        isDragging = false;
        var hit = HitTest.At(at);
        Held = Working<Button>(hit);
        scrolling = Working<ScrollView>(hit);
        scrolling?.Drag(Vector2.Zero);
        if (Held != Focused)
            Focus(null);
        if (hit == null && new Box(Vector2.Zero, Screen.Size).Contains(at))
            WorldPress = Camera.ScreenToWorld(at);
    }

    private void OnRelease(Vector2 at)
    {
        var pressed = Held;
        if (isDragging)
            scrolling?.Release(velocity);
        (Held, scrolling, isDragging) = (null, null, false);
        if (pressed != null && pressed == HitTest.ButtonAt(at))
            pressed.Click();
    }

    private void OnKey(Key key)
    {
        if (Focused == null)
            BackPressed = key == Key.Back;
        else if (key == Key.Backspace)
            Focused.Backspace();
        else if (key == Key.Paste)
            Focused.Type(Platform.Device.Clipboard);
        else
            Focus(null, cancels: key == Key.Back);
    }
}
