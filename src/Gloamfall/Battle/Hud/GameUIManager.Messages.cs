namespace Gloamfall.Battle;

// The two message lines, the first stage's guide, and the mood of the picture.
public sealed partial class GameUIManager
{
    private const float MessageHeight = 950;
    private const float RisenMessageHeight = 962;
    private const float FaintestVignette = 0.1f;

    /// <summary>The next of the current floor's guide lines.</summary>
    public int guideIndex;

    private bool _isTweening;
    private Tween? saturating;
    private Tween? vignetting;

    private static PostProcessing Mood => Utils.MainCamera.PostProcessing;

    /// <summary>None in a tower, which keeps the number of the stage last shown in the lobby.</summary>
    private static int? GuidedStage => Store.hardMode ? null : Game.currentStageNumber;

    private static bool IsAvoidGuideFloor => GuidedStage == 2 && Game.currentFloorNumber == 1;

    /// <summary>The text keys of this floor's guide; null on a floor without one.</summary>
    private static string[]? GuideKeys => GuidedStage == 0
        ? TipManager.Inst.guideTexts.ElementAtOrDefault(Game.currentFloorNumber)?.guide
        : null;

    /// <summary>Shows a passing message that pops up or rises gently. While one shows, others are dropped.</summary>
    public void SetSystemMsg(string msg, bool up)
    {
        if (_isTweening)
            return;

        systemMsg.KillTweens();
        ResetSystemMsgState(MessageHeight);
        _isTweening = true;
        systemMsg.Text = msg;
        Tween.Sequence()
            .Append(systemMsg.TweenAlpha(1, up ? 0.3f : 1))
            .Join(up ? Pop() : systemMsg.TweenY(-RisenMessageHeight, 1))
            .AppendInterval(0.2f)
            .Append(systemMsg.TweenAlpha(0, 1))
            .For(systemMsg)
            .OnComplete(() => _isTweening = false);

        Tween Pop() => systemMsg.TweenScale(4.5f, 0.3f).Eased(Ease.InExpo)
            .OnComplete(() => systemMsg.TweenScale(1, 1).Eased(Ease.OutExpo));
    }

    /// <param name="initialYPosition">A height, which counts upwards.</param>
    public void ResetSystemMsgState(float initialYPosition)
    {
        systemMsg.Alpha = 0;
        systemMsg.Y = -initialYPosition;
        systemMsg.SetScale(1);
    }

    /// <summary>Shows a message that stays until the next floor or the next such message.</summary>
    public void SetStaticTopSystemMsg(string msg)
    {
        SetStaticTopSystemMsgFadeOut();
        staticSystemMsg.Text = msg;
        staticSystemMsg.TweenAlpha(1, 1.5f);
    }

    public void SetStaticTopSystemMsgFadeOut()
    {
        staticSystemMsg.KillTweens();
        staticSystemMsg.Alpha = 0;
        staticSystemMsg.Text = "";
    }

    public void FieldCleanerButtonClick() => SetSystemMsg(LanguageGameMessageKey.NotYourMinion.Text(), false);

    public void StageClear()
    {
        stageClear.Play();
        SoundUtility.PlaySfx(SfxName.StageClear);
        Utils.InformationMsg(LanguageMessageKey.StageCleared);
    }

    /// <summary>Drains the picture's colour. 0 brings it back at once, without the completion.</summary>
    public void SetSaturation(float value, Action? onComplete = null)
    {
        var mood = Mood;
        saturating?.Kill();
        if (value == 0)
            mood.Saturation = 0;
        else
            saturating = Glide(() => mood.Saturation, now => mood.Saturation = now, value, 1.5f).OnComplete(onComplete);
    }

    public void SetVignette(float value)
    {
        var mood = Mood;
        vignetting?.Kill();
        float darkness = Math.Min(value, GameManager.MaxVignetteValue);
        if (darkness < FaintestVignette)
            mood.Vignette = 0;
        else
            vignetting = Glide(() => mood.Vignette, now => mood.Vignette = now, darkness, 0.5f);
    }

    /// <summary>Flares up to a strength, and back in the same time.</summary>
    public void SetBloom(float value, float duration)
    {
        var mood = Mood;
        Glide(() => mood.Bloom, now => mood.Bloom = now, value, duration).Eased(Ease.InExpo).Looped(2, LoopKind.Yoyo);
    }

    /// <summary>Moves on to the floor's next guide line; the last one stays.</summary>
    public void UpdateGuideText()
    {
        UpdateAvoidGuide();
        if (GuideKeys is not { } keys)
            return;

        string key = keys[Math.Min(guideIndex++, keys.Length - 1)];
        guideText.Text = LanguageManager.GetLocalizedString(LanguageTable.GuideText, key);
    }

    public void UpdateAvoidGuide()
    {
        if (IsAvoidGuideFloor)
            guideText.Text = LanguageGuideTextKey.AvoidGuide.Text();
    }

    public void OnGuideTip()
    {
        if (Game.isAutoMode)
            ShowGuide(false);
        else if (guideIndex <= GuideKeys?.Length)
            ShowGuide(true);
        else
            AvoidGuide(true);
    }

    public void OffGuideTip() => ShowGuide(false);

    public void AvoidGuide(bool value)
    {
        if (IsAvoidGuideFloor)
            ShowGuide(value);
    }

    private void ShowGuide(bool shown)
    {
        if (shown)
            Utils.OnCnavasGroup(guideTipCanvasGroup);
        else
            Utils.OffCnavasGroup(guideTipCanvasGroup);
    }

    private void ShowGameTitle()
    {
        staticSystemMsg.Text = LanguageCommonKey.IntroTitle.Text();
        staticSystemMsg.TweenAlpha(0, 5).Delayed(3);
    }

    private Tween Glide(Func<float> get, Action<float> set, float to, float seconds) =>
        Tween.To(get, set, to, seconds).Eased(Ease.InSine).For(this);
}
