using System.Linq;
using System.Runtime.CompilerServices;
using Hexfable.Engine.Audio;

namespace Hexfable.Shell;

// Data names sounds by these fields, and each field holds the sound of its own name in content/audio.
public sealed partial class AudioManager
{
    public AudioClip 成功ジングル = Own(); // The jingle of success.
    public bool 成功ジングル_ループする; // Whether it loops.
    public AudioClip 失敗ジングル = Own(); // The jingle of failure.
    public bool 失敗ジングル_ループする; // Whether it loops.
    public AudioClip クリアボーナスジングル = Own(); // The jingle of the clear bonus.
    public bool クリアボーナスジングル_ループする; // Whether it loops.

    // Menus
    public AudioClip タイトルコール音 = Own(); // The flourish of the title.
    public AudioClip スター獲得 = Own(); // A star is won.
    public AudioClip 花火_打ち上げ時 = Own(); // A firework is launched.
    public AudioClip 花火_破裂時 = Own(); // A firework bursts.
    public AudioClip ゲームイベント_スキップ = Own(); // A story event is skipped.
    public AudioClip UI_ゲットウィンドウ = Own(); // The window of a reward.
    public AudioClip UI_購入ウィンドウ = Own(); // The window of a purchase.
    public AudioClip UI_ポットオープン00 = Own(); // A pot opens: it rattles.
    public AudioClip UI_ポットオープン01 = Own(); // A pot opens: the lid pops.
    public AudioClip UI_ポットオープン02 = Own(); // A pot opens: light wells up.
    public AudioClip UI_ポットオープン03 = Own(); // A pot opens: the prize spills out.
    public AudioClip UI_スターゲット00 = Own(); // A star flies to its counter.
    public AudioClip UI_スターゲット01 = Own(); // A star reaches its counter.
    public AudioClip アイテム購入音_コイン = Own(); // An item is bought with coins.
    public AudioClip クリック音 = Own(); // The plain click.
    public AudioClip 決定音 = Own(); // Confirm.
    public AudioClip キャンセル音 = Own(); // Cancel.
    public AudioClip ウィンドウオープン音 = Own(); // A window opens.
    public AudioClip UI_クリック00 = Own(); // A soft click.
    public AudioClip UI_クリック01 = Own(); // The click of a tab.
    public AudioClip UI_クリック02 = Own(); // The click of a switch.
    public AudioClip UI_クリック03 = Own(); // The click of something locked.
    public AudioClip UI_ボタン_ワープ = Own(); // The warp button.
    public AudioClip マップ移動 = Own(); // Moving on the map.
    public AudioClip UI_SE調整 = Own(); // The sample for setting the sound volume.
    public AudioClip UI_ギブアップ音 = Own(); // Giving up.

    // Board
    public AudioClip ピース着地音 = Own(); // A block lands.
    public int ピース着地音おまとめフレーム = 10; // The landing sound plays again only after more than this many frames.
    public AudioClip プレイ中のスター獲得 = Own(); // A star is reached during play.
    public AudioClip アイテム_リフレッシュ = Own(); // The refresh item.
    public AudioClip アイテム_マジックステッキ = Own(); // The magic wand item.
    public AudioClip アイテム_マジックハンマー = Own(); // The magic hammer item.
    public AudioClip ユニットゲット = Own(); // A character is won.
    public AudioClip[] カウントダウン音 = Series(5); // The countdown, by moves left: one to five.
    public AudioClip シャッフル音 = Own(); // The board is shuffled.
    public AudioClip スキルリーチ音 = Own(); // A skill is about to go off.
    public AudioClip ヒント音 = Own(); // A hint.
    public AudioClip ノルマカウントアップ音 = Own(); // A goal is counted.
    public AudioClip ユニット登場音 = Own(); // A unit appears.
    public AudioClip[] ユニットマッチ音s = Series(8); // Units match, by the length of the chain.
    public AudioClip アイテム持ち込み音01 = Own(); // The first booster is brought in.
    public AudioClip アイテム持ち込み音02 = Own(); // The second booster is brought in.
    public AudioClip アイテム持ち込み音03 = Own(); // The third booster is brought in.
    public AudioClip アイテム持ち込み音Hard = Own(); // The booster of a hard level is brought in.

    // Obstacles
    public AudioClip ギミック_ベルの音 = Own(); // A bell rings.
    public AudioClip レンガ壁破壊 = Own(); // A brick wall breaks.
    public AudioClip 板が壊れる音 = Own(); // A plank breaks.
    public AudioClip 氷が割れる音 = Own(); // Ice or glass cracks.
    public AudioClip オオカミ_退散 = Own(); // A wolf runs off.
    public AudioClip オオカミ増殖その２ = Own(); // The wolves spread, second form.
    public AudioClip ダイヤモンドが落ちる音 = Own(); // A diamond drops.
    public AudioClip オオカミ増殖音 = Own(); // The wolves spread.
    public AudioClip チェーンが壊れる音 = Own(); // A chain breaks.
    public AudioClip バブルが壊れる音 = Own(); // A bubble is hit.
    public AudioClip バブルが消える音 = Own(); // A bubble is gone.
    public AudioClip パンダ壊れる音 = Own(); // A panda is hit.
    public AudioClip パンダ消える音 = Own(); // A panda is gone.
    public AudioClip 水路増える音 = Own(); // A waterway grows.
    public AudioClip 水路消える音 = Own(); // A waterway is gone.
    public AudioClip ゼリー壊れる音 = Own(); // A jelly is hit.
    public AudioClip ゼリー消える音 = Own(); // A jelly is gone.
    public AudioClip タマゴ壊れる音 = Own(); // An egg is hit.
    public AudioClip タマゴ消える音 = Own(); // An egg is gone.
    public AudioClip ミミック壊れる音 = Own(); // A mimic is hit.
    public AudioClip ミミック消える音 = Own(); // A mimic is gone.
    public AudioClip 茨増殖音 = Own(); // Thorns spread.
    public AudioClip 茨壊れる音 = Own(); // Thorns are hit.
    public AudioClip 茨消える音 = Own(); // Thorns are gone.
    public AudioClip 鬼壊れる音 = Own(); // An ogre is hit.
    public AudioClip 鬼消える音 = Own(); // An ogre is gone.
    public AudioClip 隔壁開く音 = Own(); // A gate opens.
    public AudioClip 隔壁閉じる音 = Own(); // A gate closes.
    public AudioClip バブル生成器壊れる音 = Own(); // A bubble maker is hit.
    public AudioClip バブル生成器消える音 = Own(); // A bubble maker is gone.
    public AudioClip バブル生成器着弾音 = Own(); // A bubble maker's shot lands.

    // Skills
    public AudioClip スキルゲージMAX = Own(); // A skill gauge is full.
    public AudioClip スキル発動音 = Own(); // A skill goes off.
    public AudioClip 汎用スキル発動 = Own(); // A skill without a sound of its own goes off.
    public AudioClip スキル_スコア獲得 = Own(); // A skill scores.
    public AudioClip スキル_白雪姫_小人登場 = Own(); // Snow White: the dwarfs come in.
    public AudioClip スキル_白雪姫_小人がポーズ = Own(); // Snow White: the dwarfs strike a pose.
    public AudioClip スキル_人魚姫_水中 = Own(); // The mermaid: under water.
    public AudioClip スキル_人魚姫_ポーズ = Own(); // The mermaid strikes a pose.
    public AudioClip スキル_人魚姫_魚 = Own(); // The mermaid: her fish.
    public AudioClip スキル_ピノキオ = Own(); // Pinocchio: the nose grows.
    public AudioClip スキル_ジャック = Own(); // Jack: the beanstalk grows.
    public AudioClip スキル_ドラキュラ_コウモリの群れ = Own(); // Dracula: a swarm of bats.
    public AudioClip スキル_シンデレラ_大時計 = Own(); // Cinderella: the great clock.
    public AudioClip スキル_シンデレラ_鐘の音 = Own(); // Cinderella: the midnight bell.
    public AudioClip スキル_金太郎_四股ふみ = Own(); // Kintaro stamps.
    public AudioClip スキル_赤ずきん_猟師 = Own(); // Red Riding Hood: the huntsman.
    public AudioClip スキル_桃太郎_桃太郎 = Own(); // Momotaro himself.
    public AudioClip スキル_桃太郎_犬 = Own(); // Momotaro: the dog.
    public AudioClip スキル_桃太郎_キジ = Own(); // Momotaro: the pheasant.
    public AudioClip スキル_桃太郎_サル = Own(); // Momotaro: the monkey.
    public AudioClip スキル_マッチ売りの少女_火がともる = Own(); // The match girl: a match flares.
    public AudioClip スキル_マッチ売りの少女_ピースが燃える = Own(); // The match girl: blocks burn.
    public AudioClip スキル_赤ずきん_照準 = Own(); // Red Riding Hood: taking aim.
    public AudioClip スキル_赤ずきん_命中音 = Own(); // Red Riding Hood: a hit.
    public AudioClip スキル_ハーメルン登場 = Own(); // The piper comes in.
    public AudioClip スキル_ハーメルン_ネズミ = Own(); // The piper: the rats squeak.
    public AudioClip スキル_ハーメルン_ネズミ2 = Own(); // The piper: the rats scurry.
    public AudioClip スキル_孫悟空_登場 = Own(); // The monkey king comes in.
    public AudioClip スキル_孫悟空_分身 = Own(); // The monkey king: his doubles.
    public AudioClip スキル_ハテナ = Own(); // A question mark.
    public AudioClip スキル_ピーターパン登場 = Own(); // Peter Pan comes in.
    public AudioClip スキル_妖精 = Own(); // The fairy.
    public AudioClip スキル_青い鳥 = Own(); // The blue bird.
    public AudioClip スキル_王様 = Own(); // The emperor comes in.
    public AudioClip スキル_王様_腰振り = Own(); // The emperor wiggles.
    public AudioClip スキル_王様_BOM = Own(); // The emperor: the bang.
    public AudioClip スキル_王様_腰振り2 = Own(); // The emperor wiggles again.
    public AudioClip スキル_猫_肉球 = Own(); // The cat: a paw.
    public AudioClip スキル_猫_エフェクト = Own(); // The cat: its magic.
    public AudioClip スキル_浦島_水中 = Own(); // Urashima: under water.
    public AudioClip スキル_浦島_水しぶき = Own(); // Urashima: a splash.
    public AudioClip スキル_ジン_SE00 = Own(); // The djinn: the lamp is rubbed.
    public AudioClip スキル_ジン_SE01 = Own(); // The djinn: smoke rises.
    public AudioClip スキル_ジン_SE02 = Own(); // The djinn laughs.
    public AudioClip スキル_ジン_SE03 = Own(); // The djinn grants the wish.
    public AudioClip スキル_アリス_SE00 = Own(); // Alice: down the rabbit hole.
    public AudioClip スキル_アリス_SE01 = Own(); // Alice: a flurry of cards.
    public AudioClip スキル_かぐや姫_月 = Own(); // Kaguya: up to the moon.
    public AudioClip スキル_かぐや姫_竹 = Own(); // Kaguya: the shining bamboo.
    public AudioClip スキル_ラプンツェル_髪 = Own(); // Rapunzel lets her hair down.
    public AudioClip スキル_一寸法師_小槌 = Own(); // The One-Inch Boy: the lucky mallet.
    public AudioClip スキル_雪の女王_鏡 = Own(); // The Snow Queen: the mirror splinters.
    public AudioClip スキル_雪の女王_吹雪 = Own(); // The Snow Queen: a gust of snow.
    public AudioClip スキル_シンデレラ_ガラスの靴 = Own(); // Cinderella runs in her glass slippers.
    public AudioClip アイテム_かみなり雲 = Own(); // The thunderstorm booster.

    // Voices
    public AudioClip レベルクリア音声 = Own(); // A level is cleared.
    public AudioClip スキル発動音声 = Own(); // A skill goes off.
    public AudioClip[] 手数がなくなった音声 = Series(3); // Out of moves.
    public AudioClip ライフがなくなった音声 = Own(); // Out of hearts.
    public AudioClip[] コンティニューしなかった音声 = Series(2); // The player does not continue.
    public AudioClip[] シャッフル時音声 = Series(2); // The board is shuffled.
    public AudioClip タイトルコール音声 = Own(); // The title is called out.
    public AudioClip[] カウントダウン音声 = Series(5); // The countdown, by moves left: one to five.
    public AudioClip ボーナスタイム音声 = Own(); // Bonus time.

    // Music
    public AudioClip gameBgm = Own();
    public AudioClip titleBgm = Own();
    public AudioClip skillBgm = Own();
    public AudioClip leagueMenuBgm = Own();

    static AudioClip Own([CallerMemberName] string field = "") => AudioClip.Named(field);

    /// <summary>The sounds "field.1", "field.2" and so on.</summary>
    static AudioClip[] Series(int count, [CallerMemberName] string field = "") =>
        [.. Enumerable.Range(1, count).Select(number => AudioClip.Named($"{field}.{number}"))];
}
