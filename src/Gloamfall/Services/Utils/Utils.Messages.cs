namespace Gloamfall.Services;

// Toasts and questions, in whichever scene is active.
public static partial class Utils
{
    public const float ToastSeconds = 3;

    private const string NameJoint = "  :  ";

    private static MessageWidgets Messages => MessageWidgets.Inst;

    public static void InformationMsg(string msg) => Messages.informationMsg.ShowMessage(msg, ToastSeconds);

    public static void InformationMsg(LanguageMessageKey key) => InformationMsg(key.Text());

    public static void InformationMsg(string itemName, LanguageMessageKey key) => InformationMsg(Named(itemName, key));

    public static void InformationMsg(LanguagePcStorefrontOnlyKey key) => InformationMsg(key.Text());

    public static void PcStorefrontOnlyMsg(string msg, float duration) =>
        Messages.informationPcStorefrontMsg.ShowMessage(msg, duration);

    /// <summary>Asks a question. Follow it at once with <see cref="StartManagedCoroutine"/>, or use Confirm.</summary>
    public static void AlertMsg(string msg) => Messages.alertMsg.ShowMessage(msg);

    public static void AlertMsg(LanguageMessageKey key) => AlertMsg(key.Text());

    public static void AlertMsg(string itemName, LanguageMessageKey key) => AlertMsg(Named(itemName, key));

    /// <summary>
    /// Tells the player something that they must not miss, and waits until they acknowledge it. Where a dialog is
    /// open, it is told as soon as that one has gone.
    /// </summary>
    public static void NoticeMsg(LanguageMessageKey key)
    {
        var messages = Messages;
        messages.StartRoutine(ShowWhenClear());

        IEnumerator ShowWhenClear()
        {
            while (messages.noticeMsg.IsMessageShowing || Confirmation.Inst.IsAsking)
                yield return null;
            messages.noticeMsg.ShowMessage(key.Text());
        }
    }

    public static void FoundryAlertMsg(LanguageMessageKey key) => Messages.foundryAlertMsg.ShowMessage(key.Text());

    /// <summary>Asks a question, and acts on a yes unless the owner has been hidden by then.</summary>
    public static void Confirm(Node owner, string question, Action onConfirmed)
    {
        AlertMsg(question);
        StartManagedCoroutine(WhenConfirmed(onConfirmed), owner);
    }

    /// <inheritdoc cref="Confirm(Node, string, Action)"/>
    public static void Confirm(Node owner, LanguageMessageKey question, Action onConfirmed) =>
        Confirm(owner, question.Text(), onConfirmed);

    /// <summary>The continuation of a question: waits for the yes, uses it up, and acts.</summary>
    public static IEnumerator WhenConfirmed(Action onConfirmed)
    {
        var answer = Confirmation.Inst;
        yield return Wait.Until(() => answer.alertConfirm);
        answer.alertConfirm = false;
        onConfirmed();
    }

    /// <summary>An item's name and a message, joined as toasts and questions show them.</summary>
    public static string Named(string itemName, LanguageMessageKey key) => itemName + NameJoint + key.Text();

    /// <summary>Runs a continuation in place of the one held. That of a question just dropped is dropped too.</summary>
    public static void StartManagedCoroutine(IEnumerator continuation, Node owner) =>
        Confirmation.Inst.Hold(continuation, owner);

    public static void StopCurrentCoroutine() => Confirmation.Inst.Stop();

    /// <summary>Answers an open question with no, as when the player leaves the panel that asked it.</summary>
    public static void CancelDialogs()
    {
        Messages.alertMsg.OnCancel();
        Messages.foundryAlertMsg.OnCancel();
    }
}
