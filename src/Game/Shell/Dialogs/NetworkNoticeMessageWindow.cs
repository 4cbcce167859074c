using Hexfable.Data;

namespace Hexfable.Shell;

/// <summary>A short word on how an online action went. It goes away by itself.</summary>
public sealed class NetworkNoticeMessageWindow : SystemDialog<NetworkNoticeMessageWindow>
{
    public enum NoticeType
    {
        success,
        failure,
        limit,
    }

    public LocaleTextID success = new("net.Notice_Success");
    public LocaleTextID failure = new("net.Notice_Failure");
    public LocaleTextID limit = new("net.Notice_Limit");
    public LocaleTextInject text = null!;

    public void OpenNotice(NoticeType type)
    {
        text.SetTextId(
            type switch
            {
                NoticeType.limit => limit,
                NoticeType.failure => failure,
                _ => success,
            }
        );
        gateway.SendEvent(FsmEvents.Open);
    }

    /// <summary>Passes a message of its own.</summary>
    public void OpenNotice(string textId, params object?[] args)
    {
        text.SetTextIdFormat(textId, args);
        gateway.SendEvent(FsmEvents.Open);
    }
}
