/*
 * Checks which sounds the AudioManager starts by listening to the commands sent to the shared
 * Speaker. The constructor hooks the listener, creates the data the manager needs, then the
 * manager, and last the player whose record holds the volumes. Tests call the manager or its clips
 * and compare Heard, the started clips in order, or the state of the music source. The test
 * framework builds a new instance for each test, so the list and the game start fresh.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using Hexfable.Data;
using Hexfable.Engine.Animation;
using Hexfable.Engine.Audio;
using Hexfable.Engine.Scenes;
using Hexfable.Player;
using Hexfable.Playtest;
using Hexfable.Shell;
using Xunit;

namespace Hexfable.Tests.Shell;

public sealed class AudioManagerTests : IDisposable
{
    /// <summary>
    /// Music and sound get different saved volumes, so that the volume of a command tells which of
    /// the two settings it followed.
    /// </summary>
    readonly GameHarness game = GameHarness.Empty(
        PreparedPlayer.Returning.With(record => (record.fMusicVolume, record.fSoundVolume) = (0.25f, 0.5f))
    );
    /// <summary>
    /// Holds starts alone, in the order sent; the listener drops commands of other kinds, so
    /// stopping a source leaves no trace here.
    /// </summary>
    readonly List<AudioCommand> started = [];
    readonly AudioManager audio;
    readonly PlayerDataManager player;

    public AudioManagerTests()
    {
        // Hooked before the manager exists, so that a sound started during its creation would be
        // recorded too.
        World.Shared<Speaker>().Sent += command =>
        {
            if (command.Kind is AudioCommandKind.Play or AudioCommandKind.OneShot)
                started.Add(command);
        };
        DataTemplates.Masters.Create();
        DataTemplates.Env.Create();
        DataTemplates.Levels.Create();
        audio = AudioTemplates.Manager.Create();
        // The manager runs for twenty steps without a player. The volumes therefore have to be
        // taken over when the player is created, not when the manager starts.
        game.Step(20);
        player = PlayerTemplates.Manager.Create();
    }

    /// <summary>
    /// Joins the clips with spaces and is empty when nothing was started, which is how tests check
    /// for silence.
    /// </summary>
    string Heard => string.Join(' ', started.Select(command => command.Clip));
    AudioSource Music => audio.audioSourceBGM!;

    public void Dispose() => game.Dispose();

    [Fact]
    public void Every_clip_field_has_a_sound_and_every_sound_a_field()
    {
        // Reflection visits the public fields: a clip counts as one, an array as its elements, and
        // other values as nothing. Both lists are sorted but keep duplicates, so a missing sound,
        // a spare one or a clip held twice all break the match.
        var clips = typeof(AudioManager)
            .GetFields()
            .Select(field => field.GetValue(audio))
            .SelectMany(value => value is AudioClip clip ? [clip] : value as AudioClip[] ?? []);
        Assert.Equal(
            clips.Select(clip => clip.Name).Order(),
            SoundBank.Shipped.Scores.Select(score => score.Name).Order()
        );
    }

    [Fact]
    public void The_saved_volumes_hold_as_soon_as_the_record_is_read_and_the_switches_silence_all()
    {
        // No step is taken since the player was created, so the volumes must already hold. The
        // helper starts eight sounds: the music at 0.25, then seven others at 0.5.
        PlayEveryKind();
        Assert.Equal([0.25f, .. Enumerable.Repeat(0.5f, 7)], started.Select(command => command.Volume));

        started.Clear();
        // The music is still playing here and has to stop, not merely fail to start. Twenty steps
        // also outlast the eleven-frame gap between landings, so the silent landing below is due
        // to the switch.
        player.isMusic = player.isSound = false;
        game.Step(20);
        audio.ToggleMusic();
        PlayEveryKind();
        Assert.Equal(("", false), (Heard, Music.IsPlaying));
    }

    [Fact]
    public void A_clip_plays_once_a_frame_as_voice_or_effect_but_a_click_is_free()
    {
        // Within a frame the second start of the same clip is dropped, even when one is a voice
        // and the other an effect. The four calls thus make two sounds a frame, while both clicks
        // after the loop are heard.
        for (var frame = 0; frame < 2; frame++)
        {
            audio.決定音.PlayOneShotVoice();
            audio.決定音.PlayOneShot();
            AudioManager.PlayOneShot("ヒント音");
            AudioManager.PlayOneShot("ヒント音");
            game.Step();
        }
        AudioManager.PlayClick();
        AudioManager.PlayClick();
        Assert.Equal("決定音 ヒント音 決定音 ヒント音 クリック音 クリック音", Heard);
    }

    [Fact]
    public void What_is_not_one_clip_plays_nothing()
    {
        // The numbers run from -1 to 4, past both ends of the four entries. Of the names,
        // audioSourceBGM is a field but holds a source, and just number 3 leads to a single clip.
        var list = new PlayAudioClip { クリップ = ["nothing", "カウントダウン音", "audioSourceBGM", "決定音"] };
        for (var no = -1; no <= 4; no++)
            list.PlayOneShot(no);
        Assert.Equal("決定音", Heard);
    }

    [Theory, InlineData(false, 0), InlineData(true, 3)]
    public void Landings_sound_only_when_allowed_and_eleven_frames_apart(bool allowed, int sounds)
    {
        AudioManager.SetEnablePlayLanding(allowed);
        // A call is made in each of the 33 frames; with a gap of eleven, those in frames 0, 11 and
        // 22 sound, which makes three.
        for (var frame = 0; frame < 33; frame++, game.Step())
            AudioManager.PlayLanding();
        Assert.Equal(sounds, started.Count);
    }

    [Fact]
    public void Appearances_take_turns_on_two_sources_and_long_chains_keep_the_highest_sound()
    {
        // The third appearance returns to the source of the first, so two can overlap without
        // cutting each other off. Chain counts are held within the clips there are: 0 gives s.1
        // and 99 gives s.8.
        for (var unit = 0; unit < 3; unit++)
            AudioManager.PlayUnitAppear();
        AudioManager.PlayUnitMatch(0);
        AudioManager.PlayUnitMatch(99);
        Assert.True(started[0].Source != started[1].Source && started[0].Source == started[2].Source);
        Assert.EndsWith("ユニットマッチ音s.1 ユニットマッチ音s.8", Heard);
    }

    [Theory]
    [InlineData(false, true, "titleBgm 失敗ジングル", false)]
    [InlineData(false, false, "titleBgm", true)]
    [InlineData(true, false, "titleBgm 失敗ジングル", true)]
    public void The_first_flagged_jingle_takes_the_place_of_the_music(
        bool asMusic,
        bool sound,
        string heard,
        bool musicPlays
    )
    {
        (audio.JingleはBGMとみなす, player.isSound) = (asMusic, sound);
        // Failure and clearBonus are both flagged and failure wins. As an effect the jingle stops
        // the music, but with sound off it is skipped and the music goes on. Counted as music it
        // plays on the music source even with sound off, so there IsPlaying refers to the jingle.
        audio.ChangeBGM_Title();
        audio.PlayBGM();
        audio.PlayJingle(success: false, failure: true, clearBonus: true);
        Assert.Equal((heard, musicPlays), (Heard, Music.IsPlaying));

        audio.StopJingle();
        Assert.False((asMusic ? Music : audio.audioSourceSEJingle!).IsPlaying);
    }

    [Fact]
    public void Music_goes_on_through_the_same_tune_and_a_second_manager_and_stops_for_another_tune()
    {
        audio.ChangeBGM_Title();
        audio.PlayBGM();
        var second = AudioTemplates.Manager.Create();
        game.Step();
        // Outside league mode the menu uses the tune of the title, so neither this change nor
        // PlayBGM starts it again. The second manager has removed itself by the next step without
        // disturbing the first.
        audio.ChangeBGM_Menu();
        audio.PlayBGM();
        Assert.Equal(("titleBgm", true, false), (Heard, Music.IsPlaying, second.Node.IsAlive));

        // In league mode the menu has a tune of its own. Changing to it sets the clip and stops
        // the source; it would sound only after another PlayBGM.
        GameEnv.Instance.IsLeagueMode = true;
        audio.ChangeBGM_Menu();
        Assert.Equal((audio.leagueMenuBgm, false), (Music.Clip, Music.IsPlaying));
    }

    [Fact]
    public void An_animator_state_plays_each_of_its_sounds_once_a_visit()
    {
        var node = new Node();
        var animator = node.Add<Animator>();
        // Delays count from entering the state and run on through the loops: the clip lasts 1
        // second, yet the sound at 1.2 comes once and is not repeated. Where an entry has both a
        // clip and a name, the name decides, so ヒント音 is heard. Playing the state again with rewind
        // begins a new visit.
        var sounds = new AnimatorAudioClip
        {
            enterClip = audio.決定音,
            delayClips = [new(audio.決定音, "ヒント音", 1.2f), new(audio.マップ移動, delay: 0.5f)],
        };
        animator.State("Loop", new Clip(1)).Looping().With(sounds);
        node.Spawn();
        game.Wait(0.8f);
        Assert.Equal("決定音 マップ移動", Heard);
        game.Wait(3);
        animator.Play("Loop", rewind: true);
        game.Wait(0.8f);
        Assert.Equal("決定音 マップ移動 ヒント音 決定音 マップ移動", Heard);
    }

    /// <summary>
    /// Makes eight starts when all is switched on, with the music first; the volume check relies on
    /// that order and number. Landings are allowed explicitly, as they would otherwise depend on an
    /// earlier setting.
    /// </summary>
    void PlayEveryKind()
    {
        audio.ChangeBGM_Game();
        audio.PlayBGM();
        audio.決定音.PlayOneShot();
        audio.シャッフル時音声.GetRandom().PlayOneShotVoice();
        AudioManager.PlayClick();
        AudioManager.PlayUnitAppear();
        AudioManager.PlayUnitAppear();
        AudioManager.PlayUnitMatch(1);
        AudioManager.SetEnablePlayLanding(true);
        AudioManager.PlayLanding();
    }
}
