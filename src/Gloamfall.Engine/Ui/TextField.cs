using System.Globalization;

namespace Gloamfall.Engine;

/// <summary>One line that the player types, composes or pastes into. It shows literally.</summary>
public class TextField : Button
{
    private const string Caret = "|";

    private string composition = "";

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

    /// <summary>Called when it loses the focus: by Enter, by Escape or by a press elsewhere.</summary>
    public Action<string>? EndedEditing { get; set; }

    public bool HasFocus => Runtime.Current.Input.Focused == this;

    public void Focus() => Runtime.Current.Input.Focus(this);

    internal void Type(string typed)
    {
        composition = "";
        Edit(Cut(Text + string.Concat(typed.Where(letter => !char.IsControl(letter))), MaxLength));
    }

    internal void Compose(string unfinished)
    {
        composition = unfinished;
        ShowText();
    }

    internal void Backspace() => Edit(Cut(Text, new StringInfo(Text).LengthInTextElements - 1));

    protected override void OnClick() => Focus();

    private static string Cut(string text, int length)
    {
        var letters = new StringInfo(text);
        return length <= 0 ? "" : letters.LengthInTextElements <= length ? text : letters.SubstringByTextElements(0, length);
    }

    private void Edit(string text)
    {
        Text = text;
        Log.Guard(() => Changed?.Invoke(text));
    }

    private void ShowText() => Label.Text = HasFocus ? Text + composition + Caret : Text;
}
