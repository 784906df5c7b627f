
namespace Gloamfall.Engine;

/// <summary>One line that the player types, composes or pastes into. It shows literally.</summary>
public class TextField : Button
{
    private const string Caret = "|";
    private const float ReplaceableAlpha = 0.5f;

    private string composition = "";

    /// <summary>The text shows faintly behind the caret, and the first edit replaces it.</summary>
    private bool isReplaceable;

    public TextField(PlateStyle? style, Label label) : base(style)
    {
        Label = Add(label);
        label.Literal = true;
        AnswersPointer = false;
    }

    public Label Label { get; }

    public string Text
    {
        get;
        set
        {
            field = value;
            ShowText();
        }
    } = "";

    /// <summary>The most characters, as a reader counts them, that it takes.</summary>
    public int MaxLength { get; set; } = 64;

    /// <summary>Called after each edit by the player.</summary>
    public Action<string>? Changed { get; set; }

    /// <summary>Called when it loses the focus by Enter or by a press elsewhere.</summary>
    public Action<string>? EndedEditing { get; set; }

    /// <summary>Called when it loses the focus by Escape.</summary>
    public Action? Cancelled { get; set; }

    public bool HasFocus => Runtime.Current.Input.Focused == this;

    private string Kept => isReplaceable ? "" : Text;

    public void Focus() => Runtime.Current.Input.Focus(this);

    /// <summary>Takes the focus with a text that the first key replaces.</summary>
    public void Propose(string text)
    {
        Focus();
        isReplaceable = true;
        Text = text;
    }

    internal void Type(string typed)
    {
        composition = "";
        Edit(Graphemes.Take(Kept + string.Concat(typed.Where(letter => !char.IsControl(letter))), MaxLength));
    }

    internal void Compose(string unfinished)
    {
        composition = unfinished;
        ShowText();
    }

    internal void Backspace() => Edit(Graphemes.Take(Kept, Graphemes.Count(Kept) - 1));

    internal void EndEditing(bool cancelled)
    {
        // Korean keeps its last syllable unfinished until another key follows.
        if (composition != "" && !cancelled)
            Type(composition);
        isReplaceable = false;
        Compose("");
        if (cancelled)
            Cancelled?.Invoke();
        else
            EndedEditing?.Invoke(Text);
    }

    protected override void OnClick() => Focus();

    private void Edit(string text)
    {
        isReplaceable = false;
        Text = text;
        Log.Guard(() => Changed?.Invoke(text));
    }

    private void ShowText()
    {
        bool proposes = isReplaceable && composition == "";
        Label.Alpha = proposes ? ReplaceableAlpha : 1;
        Label.Text = proposes ? Caret + Text : HasFocus ? Kept + composition + Caret : Text;
    }
}
