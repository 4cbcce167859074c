using Hexfable.Engine.Graphics;

namespace Hexfable.Data;

/// <summary>One line of a lesson.</summary>
public sealed class GameEvent
{
    public LocaleTextID textId = new();
    public Speaker speaker;
    public Facial facial;
    public Emote emote;
    public Picture? image;
    public AnimeTarget animeTarget;
    public AnimeTrigger animeTrigger;

    public enum Speaker
    {
        /// <summary>The witch.</summary>
        魔,

        /// <summary>The cat.</summary>
        猫,
    }

    public enum Facial
    {
        /// <summary>Plain.</summary>
        基本,

        /// <summary>Looking aside.</summary>
        視線変更,

        /// <summary>Mouth open.</summary>
        口開け,

        /// <summary>Looking aside, mouth open.</summary>
        視線変更で口開け,

        /// <summary>Eyes closed.</summary>
        目閉じ,

        /// <summary>Laughing.</summary>
        笑い,

        /// <summary>Frowning.</summary>
        むむむ,

        /// <summary>Blushing.</summary>
        照れる,

        /// <summary>Puzzled.</summary>
        疑問,

        /// <summary>Surprised.</summary>
        驚き,

        /// <summary>Winking.</summary>
        ウィンク,
    }

    public enum Emote
    {
        /// <summary>Nothing.</summary>
        表示しない,

        /// <summary>A question mark.</summary>
        クエスチョンマークを表示,

        /// <summary>Delight.</summary>
        嬉しい表現,

        /// <summary>An exclamation mark.</summary>
        ビックリマークを表示,
    }

    /// <summary>The trigger of a speaker's face for each <see cref="Facial"/>.</summary>
    public enum FacialToString
    {
        TrgAct_Normal,
        TrgAct_Normal_P,
        TrgAct_Talk,
        TrgAct_Talk_P,
        TrgAct_Close,
        TrgAct_Laugh,
        TrgAct_Mmm,
        TrgAct_Pero,
        TrgAct_Question,
        TrgAct_Surprise,
        TrgAct_Wink,
    }

    /// <summary>The trigger of a speaker's emote for each <see cref="Emote"/>.</summary>
    public enum EmoteToString
    {
        Trg_restart,
        Trg_question,
        Trg_flower,
        Trg_exclamation,
    }

    public enum AnimeTarget
    {
        None,
        UI_Tutorial_Explain,
    }

    public enum AnimeTrigger
    {
        None,
        TrgMask_Goal,
        TrgMask_Moves,
        TrgOut,
    }
}
