namespace Gloamfall.Services;

/// <summary>A question over the darkened screen. Its answer goes to <see cref="Confirmation"/>.</summary>
public abstract partial class ConfirmDialog : RisingMessage
{
    public readonly BaseButton confirmButton;
    public readonly BaseButton cancelButton;

    protected ConfirmDialog()
    {
        confirmButton = Kit.PrimaryButton(LanguageCommonKey.Confirm.Text(), OnConfirm);
        cancelButton = Kit.QuietButton(LanguageCommonKey.Cancel.Text(), OnCancel);
    }

    /// <summary>Whether it is waiting for its answer.</summary>
    public bool IsAsking => Interactable;

    /// <summary>Shows a question. It is dropped while another is open, or while this dialog is sinking.</summary>
    public void ShowMessage(string text)
    {
        if (IsMessageShowing || Confirmation.Inst.IsAsking)
        {
            Confirmation.Inst.Dropped();
            return;
        }

        Confirmation.Inst.Asked(this);
        OnOpened();
        SetInput(true);
        Rise(text);
    }

    public void OnConfirm() => HideMessage(true);

    public void OnCancel() => HideMessage(false);

    public void HideMessage(bool confirmed)
    {
        if (!IsAsking)
            return;

        Confirmation.Inst.alertConfirm = confirmed;
        if (!confirmed)
            Utils.StopCurrentCoroutine();
        Sink(OnClosed);
    }

    protected virtual void OnOpened()
    {
    }

    protected virtual void OnClosed()
    {
    }
}

/// <summary>The yes-or-no question. In battle it holds the board's input while it shows.</summary>
public sealed class AlertMsg : ConfirmDialog
{
    public AlertMsg() => Build(cancelButton, confirmButton);

    protected override void OnOpened() => Instances.Find<GameManager>()?.isAlertMsgOpend = true;

    protected override void OnClosed()
    {
        Instances.Find<GameManager>()?.isAlertMsgOpend = false;
        Instances.Find<GameUIManager>()?.isShuffle = false;
    }
}

/// <summary>Something that the player must read before going on, and can only acknowledge.</summary>
public sealed class NoticeMsg : ConfirmDialog
{
    public NoticeMsg() => Build(confirmButton);
}

/// <summary>The Foundry's question, which can also be answered with the whole stack.</summary>
public sealed class FoundryAlertMsg : ConfirmDialog
{
    public readonly BaseButton allButton;

    public FoundryAlertMsg()
    {
        allButton = Kit.RewardButton(LanguageCommonKey.SmeltAll.Text(), OnConfirmAll);
        Build(cancelButton, confirmButton, allButton);
    }

    public void OnConfirmAll()
    {
        Confirmation.Inst.smeltAll = true;
        OnConfirm();
    }
}
