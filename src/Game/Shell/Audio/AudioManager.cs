using System;
using Hexfable.Engine.Audio;
using Hexfable.Engine.Scenes;
using Hexfable.Player;
using Tamber;

namespace Hexfable.Shell;

/// <summary>All sound goes through here, gated by the player's music and sound switches. It survives scene loads.</summary>
public sealed partial class AudioManager : SingletonComponent<AudioManager>
{
    /// <summary>Jingles count as music: they play on the music source instead of as effects.</summary>
    public bool JingleはBGMとみなす;

    public AudioSource? audioSourceBGM;
    public AudioSource? audioSourceSEJingle;
    public AudioSource? audioSourceVoice;
    public AudioSource? audioSourceUnitMatch;
    public AudioSource? audioSourceUnitAppear;
    public AudioSource? audioSourceUnitAppear2;
    public AudioSource? audioSourceLanding;

    // Until the record is read nobody knows whether the player wants silence.
    public bool IsMusic => PlayerDataManager.InstanceOrNull is { isMusic: true };
    public bool IsSound => PlayerDataManager.InstanceOrNull is { isSound: true };

    protected override int UpdateOrder => UpdateOrders.Services;

    /// <summary>Chooses the music without starting it. The loop flag is taken only along with another clip.</summary>
    public void ChangeBGM(AudioClip? bgm, bool loop = true, float pitch = 1)
    {
        if (audioSourceBGM is not { } music)
            return;
        if (music.Clip != bgm)
            (music.Clip, music.Loop) = (bgm, loop);
        music.Pitch = pitch;
    }

    public void ChangeBGM_Game()
    {
        Log.Info("ChangeBGM_Game");
        ChangeBGM(gameBgm);
    }

    public void ChangeBGM_Title() => ChangeBGM(titleBgm);

    public void ChangeBGM_Menu() =>
        ChangeBGM(GameEnv.InstanceOrNull is { IsLeagueMode: true } ? leagueMenuBgm : titleBgm);

    /// <summary>Chooses the tune of the goddess, which plays during a mode skill.</summary>
    public void ChangeBGM_Megami()
    {
        Log.Info("ChangeBGM_Megami");
        ChangeBGM(skillBgm);
    }

    /// <summary>Lets the chosen music loop, or stops it, as the player's switch says.</summary>
    public void PlayBGM()
    {
        if (!IsMusic)
            StopBGM();
        else if (audioSourceBGM is { IsPlaying: false } music)
        {
            music.Loop = true;
            music.Play();
        }
    }

    public void StopBGM() => audioSourceBGM?.Stop();

    public void ToggleMusic() => PlayBGM();

    /// <summary>Nothing to do: effects look at the switch when they play.</summary>
    public void ToggleSound() { }

    /// <summary>Plays the jingle of the first flag that is set, in place of the music.</summary>
    public void PlayJingle(bool success, bool failure, bool clearBonus)
    {
        var (jingle, loops) =
            success ? (成功ジングル, 成功ジングル_ループする)
            : failure ? (失敗ジングル, 失敗ジングル_ループする)
            : clearBonus ? (クリアボーナスジングル, クリアボーナスジングル_ループする)
            : (null, false);
        if (JingleはBGMとみなす)
        {
            if (jingle is not null)
                ChangeBGM(jingle, loops);
            PlayBGM();
        }
        else if (IsSound)
        {
            StopBGM();
            audioSourceSEJingle?.PlayOneShot(jingle);
        }
    }

    public void StopJingle() => (JingleはBGMとみなす ? audioSourceBGM : audioSourceSEJingle)?.Stop();

    public void SetMusicVolume(float vol) => audioSourceBGM?.Volume = vol;

    public void SetSoundVolume(float vol)
    {
        ReadOnlySpan<AudioSource?> sources =
        [
            audioSourceSEJingle,
            audioSourceUnitAppear,
            audioSourceUnitAppear2,
            audioSourceUnitMatch,
            audioSourceLanding,
        ];
        foreach (var source in sources)
            source?.Volume = vol;
    }

    public void SetVoiceVolume(float vol) => audioSourceVoice?.Volume = vol;

    /// <summary>Sets every source to the volume in the player's record.</summary>
    public void ApplySavedVolumes()
    {
        if (PlayerDataManager.InstanceOrNull is not { } player)
            return;
        SetMusicVolume(player.fMusicVolume);
        SetSoundVolume(player.fSoundVolume);
        SetVoiceVolume(player.fVoiceVolume);
    }

    protected override void OnCreate()
    {
        if (IsSecondCopy)
            Node.Destroy();
        else
            Node.SurviveSceneLoads();
    }

    protected override void OnStart() => ApplySavedVolumes();

    protected override void OnDestroy() => StopBGM();
}
