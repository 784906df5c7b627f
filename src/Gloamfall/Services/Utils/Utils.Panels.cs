namespace Gloamfall.Services;

// How panels and pop-up windows come and go.
public static partial class Utils
{
    private const float PanelSeconds = 0.3f;
    private const float PopStagger = 0.03f;

    /// <summary>Fades a panel in; only then does it take input.</summary>
    public static void OnCnavasGroup(Widget canvas, Action? onComplete = null) =>
        FadePanel(canvas, 1, input: true).OnComplete(onComplete);

    /// <summary>Fades a panel to an opacity; only then does it stop taking input.</summary>
    public static void OffCnavasGroup(Widget canvas, float value = 0) => FadePanel(canvas, value, input: false);

    public static void SetInformationTextFadeOut(Widget text) => text.TweenAlpha(0, 0.5f);

    /// <summary>Opens the windows one shortly after the other.</summary>
    public static void OpenPopList(List<PopWindow> windows, Action? onComplete = null)
    {
        if (windows.Count == 0)
            onComplete?.Invoke();
        foreach (var (index, window) in windows.ToArray().Index())
            window.Open(index * PopStagger, index == windows.Count - 1 ? onComplete : null);
    }

    public static void OpenLastPop(List<PopWindow> windows, Action? onComplete = null) =>
        OpenPopList([.. windows.TakeLast(1)], onComplete);

    public static void OpenOnePop(PopWindow window, Action? onComplete = null) =>
        OpenPopList(window.canvasGroup.Interactable ? [] : [window], onComplete);

    /// <summary>Shuts every window at once, also those that are still opening, and empties the list.</summary>
    public static void ClosePopList(List<PopWindow> windows, Action? onComplete = null)
    {
        PopWindow[] open = [.. windows];
        windows.Clear();
        Array.ForEach(open, window => window.Shut());
        onComplete?.Invoke();
    }

    /// <summary>Fades the top window out, then takes it off the list.</summary>
    public static void CloseLastPop(List<PopWindow> windows, Action? onComplete = null)
    {
        if (windows is not [.., var window])
        {
            onComplete?.Invoke();
            return;
        }

        window.Close(() =>
        {
            windows.Remove(window);
            onComplete?.Invoke();
        });
    }

    /// <summary>Dips a button. The completion runs as it begins to spring back.</summary>
    public static void ButtonClickEffect(Node button, Action? onComplete = null) =>
        button.TweenScale(0.95f, 0.1f).Eased(Ease.InSine)
            .OnComplete(() => button.TweenScale(1, 0.1f).Eased(Ease.OutSine))
            .OnComplete(onComplete);

    /// <summary>Sets the field a distance in world units above the top edge of a widget.</summary>
    public static void AdjustGameFieldPosition(Node field, Widget bottomElement, float spacing) =>
        field.WorldPosition = field.WorldPosition with
        {
            Y = Camera.ScreenToWorld(bottomElement.ScreenBounds.TopLeft).Y + spacing,
        };

    public static Node UIPaticlePlay(PoolObject paticle, Vector2 position) =>
        ObjectPooler.SpawnFromPool(paticle, position);

    /// <summary>Stops every tween before a scene change. Coins and gems being counted are credited first.</summary>
    public static void KillAllTweens()
    {
        FinishCounts();
        Tween.KillAll();
    }

    private static Tween FadePanel(Widget panel, float alpha, bool input) =>
        panel.TweenAlpha(alpha, PanelSeconds).Eased(Ease.OutQuad).OnComplete(() => panel.SetInput(input));
}
