namespace Gloamfall.Lobby;

/// <summary>The paged window of tips. On a first visit it closes only once its last page has been shown.</summary>
public sealed partial class TipWindow : Widget
{
    private List<TipWindowData> _tempWindowDatas = [];
    private int _currentTipIndex;
    private bool _closeButtonActivated;

    /// <summary>The group that its scene fades in and out.</summary>
    public Widget thisCanvas => (Widget)Parent!;

    /// <summary>From the moment that it begins to open until it has faded.</summary>
    public bool IsOpen => thisCanvas.BlocksRaycasts;

    /// <summary>From the moment that it begins to open until it begins to fade.</summary>
    public bool IsBeingRead { get; private set; }

    public TipWindowData? CurrentPage => _tempWindowDatas.ElementAtOrDefault(_currentTipIndex);

    public void SetTipWindow(IEnumerable<TipWindowData> pages, bool closeButtonActivated)
    {
        _tempWindowDatas = [.. pages];
        if (_tempWindowDatas.Count == 0)
            return;

        // Presses stop here already while it fades in.
        IsBeingRead = thisCanvas.BlocksRaycasts = true;
        (_currentTipIndex, _closeButtonActivated) = (0, closeButtonActivated);
        UpdateTipWindow();
    }

    /// <summary>Adds unread pages after the others, so that none is swapped under the reader's eyes.</summary>
    public void Append(List<TipWindowData> pages)
    {
        _tempWindowDatas.AddRange(pages);
        _closeButtonActivated = false;
        UpdateTipWindow();
    }

    public void UpdateTipWindow()
    {
        ShowPage(_tempWindowDatas[_currentTipIndex]);
        _closeButtonActivated |= _currentTipIndex == _tempWindowDatas.Count - 1;
        UpdateButtonState();
    }

    public void ChangeTip(int direction)
    {
        int count = _tempWindowDatas.Count, wanted = _currentTipIndex + direction;
        if (count == 0)
            return;

        _currentTipIndex = wanted < 0 ? count - 1 : wanted >= count ? 0 : wanted;
        UpdateTipWindow();
    }

    public void UpdateButtonState()
    {
        SetButtonState(prevButton, _currentTipIndex > 0);
        SetButtonState(nextButton, _currentTipIndex < _tempWindowDatas.Count - 1);
        SetCloseButtonState(closeButton, _closeButtonActivated);
    }

    public void CloseTipWindow()
    {
        IsBeingRead = false;
        Utils.OffCnavasGroup(thisCanvas);
    }
}
