using Hexfable.Engine.Input;
using Hexfable.Engine.Scenes;
using Hexfable.Engine.UI;
using Hexfable.Player;
using Hexfable.Shell;

namespace Hexfable.Menus;

/// <summary>
/// The switches and volumes of music and sound. A toggle is on while its channel is off. With <c>uiVal</c> a setter
/// also moves its control, silently.
/// </summary>
public sealed class SoundWindow : Component
{
    public ToggleDependencies toggleMusic = null!;
    public ToggleDependencies toggleSound = null!;
    public Slider sldMusicVolume = null!;
    public Slider sldSoundVolume = null!;
    public Button RestoreButton = null!;

    /// <summary>
    /// The player has changed a setting that is not on disk yet. A game closed with this window open saves nothing of
    /// its own, so each choice is saved as soon as the finger is off the controls: a slider's drag writes once.
    /// </summary>
    bool isUnsaved;

    static PlayerDataManager Player => PlayerDataManager.Instance;
    static AudioManager Audio => AudioManager.Instance;

    public void OnToggleMusic(bool isOn)
    {
        Set_MusicSwitch(!isOn, uiVal: false);
        isUnsaved = true;
    }

    public void OnToggleSound(bool isOn)
    {
        Set_SoundSwitch(!isOn, uiVal: false);
        isUnsaved = true;
    }

    public void OnChangeMusicVolume(float vol)
    {
        Set_MusicVolume(vol, uiVal: false);
        isUnsaved = true;
    }

    public void OnChangeSoundVolume(float vol)
    {
        Set_SoundVolume(vol, uiVal: false);
        isUnsaved = true;
        Audio.UI_SE調整.PlayOneShot();
    }

    public void OnRestoreDefaultVolume()
    {
        Player.RestoreSoundParameter();
        InitUIValue();
        isUnsaved = true;
    }

    public void InitUIValue()
    {
        Set_MusicSwitch(Player.isMusic, uiVal: true);
        Set_SoundSwitch(Player.isSound, uiVal: true);
        Set_MusicVolume(Player.fMusicVolume, uiVal: true);
        Set_SoundVolume(Player.fSoundVolume, uiVal: true);
    }

    public void Set_MusicSwitch(bool isOn, bool uiVal)
    {
        Player.isMusic = isOn;
        Audio.ToggleMusic();
        if (uiVal)
            toggleMusic.GetToggle()?.SetValue(!isOn);
    }

    public void Set_SoundSwitch(bool isOn, bool uiVal)
    {
        Player.isSound = isOn;
        Audio.ToggleSound();
        if (uiVal)
            toggleSound.GetToggle()?.SetValue(!isOn);
    }

    public void Set_MusicVolume(float vol, bool uiVal)
    {
        Audio.SetMusicVolume(vol);
        Player.fMusicVolume = vol;
        if (uiVal)
            sldMusicVolume.SetValue(vol);
    }

    public void Set_SoundVolume(float vol, bool uiVal)
    {
        Audio.SetSoundVolume(vol);
        Audio.SetVoiceVolume(vol);
        Player.fSoundVolume = vol;
        if (uiVal)
            sldSoundVolume.SetValue(vol);
    }

    protected override void OnEnable() => InitUIValue();

    protected override void OnUpdate()
    {
        if (!Pointer.IsHeld)
            SaveChoices();
    }

    protected override void OnDisable() => SaveChoices();

    void SaveChoices()
    {
        if (!isUnsaved)
            return;
        isUnsaved = false;
        PlayerDataManager.Save();
    }
}
