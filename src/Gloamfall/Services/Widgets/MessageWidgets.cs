namespace Gloamfall.Services;

/// <summary>A scene's dialogs, toasts and tooltip, over its panels. The lobby and the battle each add one.</summary>
public sealed class MessageWidgets : UiCanvas
{
    public readonly Tooltip tooltip = new();
    public readonly AlertMsg alertMsg = new();
    public readonly NoticeMsg noticeMsg = new();
    public readonly FoundryAlertMsg foundryAlertMsg = new();
    public readonly InformationMsg informationMsg = new();
    public readonly InformationMsg informationPcStorefrontMsg = new();

    public MessageWidgets()
    {
        SortingOrder = DrawOrder.Messages + 10;
        this.With(tooltip, alertMsg, noticeMsg, foundryAlertMsg, informationMsg, informationPcStorefrontMsg);
    }

    public static MessageWidgets Inst => Instances.Get<MessageWidgets>();

    protected override void OnRegister() => Instances.Register(this);
}
