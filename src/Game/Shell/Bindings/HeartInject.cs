/*
 * Polls the player's record each frame and copies it to the heart number and the timer text. The
 * number is set again only when the count or the endless flag differs from what it shows. Without
 * a record, both keep their last content.
 */
using Hexfable.Data;
using Hexfable.Engine.Scenes;
using Hexfable.Engine.UI;
using Hexfable.Player;

namespace Hexfable.Shell;

/// <summary>Shows the player's hearts, and the time until the next one.</summary>
public sealed class HeartInject : Component
{
    public Number heartNumber = null!;
    public Text heart_time = null!;

    readonly Countdown countdown = new();
    (FileTagKind Language, string Text)? fullText;

    protected override void OnEnable()
    {
        if (PlayerDataManager.InstanceOrNull is { } player)
            ShowCount(player);
    }

    protected override void OnUpdate()
    {
        if (PlayerDataManager.InstanceOrNull is not { } player)
            return;
        var endless = player.IsStaminaInfinity();
        if (heartNumber.value != player.GetStaminaNow() || heartNumber.isInfinity != endless)
            ShowCount(player);
        // Endless is tested first, so it wins even when the hearts are full.
        heart_time.Content =
            endless ? countdown.TextOf(player.GetRemainingTimeSpan_StaminaInfinity())
            : player.IsStaminaFull() ? FullText(player)
            : countdown.TextOf(player.GetStaminaRecoveryTimeSpan(toFull: false));
    }

    void ShowCount(PlayerDataManager player) =>
        heartNumber.SetValue(player.GetStaminaNow(), infinity: player.IsStaminaInfinity());

    string FullText(PlayerDataManager player)
    {
        // Before the first call fullText is null, which differs from every language, so the text
        // is fetched then and again only after a language change.
        if (fullText?.Language != player.GetUserLangTag())
            fullText = (player.GetUserLangTag(), player.GetLocaleTextString("ui.HeartIsFull"));
        return fullText.Value.Text;
    }
}
