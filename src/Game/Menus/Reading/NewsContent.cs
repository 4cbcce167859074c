/*
 * Holds the texts, the link and the fold of one row, which a reading window fills. The text zones
 * and buttons are optional, and a setter whose target is missing does nothing, so different row
 * layouts can share this class. The link and the fold are passed on to two state machines on the
 * row, through variables and events.
 */
using System;
using Hexfable.Data;
using Hexfable.Engine.Scenes;
using Hexfable.Engine.UI;
using Hexfable.Player;
using Hexfable.Shell;
using Quendra;

namespace Hexfable.Menus;

/// <summary>One folding row of the help or the news.</summary>
public sealed class NewsContent : Component
{
    public Image? Icon;

    /// <summary>The subject.</summary>
    public LocaleTextInject? TopTextZone;

    /// <summary>The date.</summary>
    public LocaleTextInject? MiddleTextZone;
    public LocaleTextInject? SummaryText;

    /// <summary>The description.</summary>
    public LocaleTextInject? BottomTextZone;
    public ButtonDependencies? goCharacter;
    public ButtonDependencies? goMission;
    public ButtonDependencies? goMap;
    public ButtonDependencies? goStore;
    public ButtonDependencies? goUrl;
    public OpenURL.Type urlType;
    public string jumpUrl = "";

    /// <summary>
    /// Looked up at first use and then kept; while none is found, each use looks again.
    /// </summary>
    FsmGateway? gwTab => field ??= FsmGateway.GetGateway(this, FsmNames.FSM_Tab);
    FsmGateway? gwManager => field ??= FsmGateway.GetGateway(this, FsmNames.FSM_Manager);

    /// <summary>
    /// Plain strings carry no language of their own, so the setters that take one pass the player's
    /// language along.
    /// </summary>
    static FileTagKind Language => PlayerDataManager.Instance.GetUserLangTag();

    public void SetSubject(string text) => TopTextZone?.SetText(text, Language);

    public void SetSubject(LocaleTextText text) => TopTextZone?.SetText(text);

    public void SetSubject(LocaleTextID textId) => TopTextZone?.SetTextId(textId);

    public void SetSummary(string text) => SummaryText?.SetText(text, Language);

    public void SetSummary(LocaleTextText text) => SummaryText?.SetText(text);

    public void SetSummary(LocaleTextID textId) => SummaryText?.SetTextId(textId);

    public void SetDescription(string text) => BottomTextZone?.SetText(text, Language);

    public void SetDescription(LocaleTextText text) => BottomTextZone?.SetText(text);

    public void SetDescription(LocaleTextID textId) => BottomTextZone?.SetTextId(textId);

    /// <summary>
    /// Writes the short date pattern of the player's culture, so the order of day and month follows
    /// the player's settings.
    /// </summary>
    public void SetDateTime(DateTime date) =>
        MiddleTextZone?.SetText(date.ToString("d", PlayerDataManager.Instance.GetUserCultureInfo()), Language);

    public void SetActive(bool active) => Node.SetActive(active);

    public void SetActiveTop(bool active) => TopTextZone?.Node.SetActive(active);

    public void SetActiveMiddle(bool active) => MiddleTextZone?.Node.SetActive(active);

    public void SetActiveBottom(bool active) => BottomTextZone?.Node.SetActive(active);

    /// <summary>Sets the parameters: whether the subject and the link show, and where the link leads.</summary>
    public void SetParamater(bool titleOn, bool linkOn, OpenURL.Type urlType, string jumpUrl)
    {
        (this.urlType, this.jumpUrl) = (urlType, jumpUrl);
        // Both flags are set before the event is sent, so that the machine finds the new values
        // when it reacts.
        gwManager?.SetBoolValue(FsmVars.LinkIsOn, linkOn);
        gwManager?.SetBoolValue(FsmVars.TitleIsOn, titleOn);
        gwManager?.SendEvent(FsmEvents.SetParameter);
    }

    public void SetTabDefault(bool open) => gwTab?.SendEvent(open ? FsmEvents.Open : FsmEvents.Close);

    /// <summary>
    /// Reads the fields at the moment of the click, so a row that is reused for another page leads
    /// to the new address without being bound again.
    /// </summary>
    public void JumpUrl() => OpenURL.OpenUrl(urlType, jumpUrl);

    protected override void OnStart()
    {
        goStore?.onClick?.Add(() => OpenURL.OpenUrl(OpenURL.Type.Store, ""));
        goUrl?.RemoveAllAndAddOnClickListener(JumpUrl);
    }
}
