/*
 * Plays one line of a talk event. ChangeText looks up the line's text, sets the picture, fires the
 * scene cue, and then uses PartsOf to pick the typing animation and animators of whoever speaks.
 * Parts that are not assigned are skipped. isTalkEnd and skipTalk let a caller follow the typing
 * or complete it at once.
 */
using Hexfable.Data;
using Hexfable.Engine.Animation;
using Hexfable.Engine.Scenes;
using Hexfable.Engine.UI;
using Hexfable.Player;
using Tamber;
using Speaker = Hexfable.Data.GameEvent.Speaker;

namespace Hexfable.Shell;

// Showing one line: its picture, its cue, and the speaker's words, face and emote.
public sealed partial class GameEventCanvas
{
    const float SecondsPerLetter = 0.025f;

    public ImageDependencies? image;
    public TextTweenAnimation? witchTextAnime;
    public TextTweenAnimation? catTextAnime;
    public Node? talkEndMarkWitch;
    public Node? talkEndMarkCat;
    public Animator? facialAnimatorWitch;
    public Animator? facialAnimatorCat;
    public Animator? emoteAnimatorWitch;
    public Animator? emoteAnimatorCat;
    public string TrgTalkWitch = "TrgTalkWitch";
    public string TrgTalkCat = "TrgTalkCat";

    string dbgMainText = "";
    bool isLineTyped;

    public void ChangeText(GameEvent? line)
    {
        // Cleared before the early return, so it ends up true only when this call reached Say. A
        // line without a text leaves the previous picture, words and faces as they are.
        isLineTyped = false;
        if (line is null || PlayerDataManager.InstanceOrNull?.GetLocaleTextText(line.textId) is not { } text)
            return;
        ShowPicture(line);
        GiveCue(line);
        var parts = PartsOf(line.speaker);
        if (parts.Typing is not null)
            Say(line, text, parts.Typing, parts.TalkTrigger);
        if (parts.Face is not null)
        {
            Debug.Instance.Log("{0}:{1}", parts.Face.Node.Name, line.facial);
            // The cast carries the number over to an enum whose member names serve as animator
            // triggers, so both enums must keep matching values. The emote below works the same
            // way.
            parts.Face.SetTrigger(((GameEvent.FacialToString)line.facial).ToString());
        }
        parts.Emote?.SetTrigger(((GameEvent.EmoteToString)line.emote).ToString());
    }

    public bool isTalkEnd(Speaker speaker) => EndMarkOf(speaker) is { ActiveSelf: true };

    public void skipTalk(Speaker speaker) => PartsOf(speaker).Typing?.Tween?.Complete();

    /// <summary>
    /// Any speaker other than 猫 gets the witch's mark, although PartsOf gives a speaker it does not
    /// know no parts at all.
    /// </summary>
    Node? EndMarkOf(Speaker speaker) => speaker == Speaker.猫 ? talkEndMarkCat : talkEndMarkWitch;

    SpeakerParts PartsOf(Speaker speaker) =>
        speaker switch
        {
            Speaker.魔 => new(TrgTalkWitch, witchTextAnime, facialAnimatorWitch, emoteAnimatorWitch),
            Speaker.猫 => new(TrgTalkCat, catTextAnime, facialAnimatorCat, emoteAnimatorCat),
            _ => default,
        };

    void ShowPicture(GameEvent line)
    {
        // A line without a picture hides the one before it.
        image?.SetActive(line.image is not null);
        if (line.image is not null)
            image?.sprite = line.image;
    }

    static void GiveCue(GameEvent line)
    {
        // The target's enum name must equal the name of a node in the world, and the trigger's
        // name one of its animator's triggers.
        if (line.animeTarget != GameEvent.AnimeTarget.None && line.animeTrigger != GameEvent.AnimeTrigger.None)
            World.FindNamed(line.animeTarget.ToString())?.Get<Animator>()?.SetTrigger(line.animeTrigger.ToString());
    }

    void Say(GameEvent line, LocaleTextText text, TextTweenAnimation typing, string talkTrigger)
    {
        dbgMainText = text.mainText;
        Debug.Instance.Log("{0}:{1}:{2}:「{3}」", line.speaker, line.facial, line.emote, dbgMainText);
        // Empties the label and sets the font of the text's language before the letters start to
        // appear.
        typing.Node.Get<LocaleTextInject>()?.SetText("", text.lang);
        // Until the mark is shown again, isTalkEnd answers false for this speaker.
        EndMarkOf(line.speaker)?.SetActive(false);
        // Keeps the typing speed equal for short and long lines: 40 letters take 1 second.
        typing.Duration = SecondsPerLetter * text.mainText.Length;
        typing.ReCreateTweenWithEndValueString(text.mainText);
        isLineTyped = true;
        anime?.Trigger(talkTrigger);
    }

    readonly record struct SpeakerParts(
        string TalkTrigger,
        TextTweenAnimation? Typing,
        Animator? Face,
        Animator? Emote
    );
}
