using Hexfable.Engine.Graphics;
using Hexfable.Engine.UI;
using Hexfable.Online;
using Hexfable.Player;
using Hexfable.Rules;
using Hexfable.Shell;

namespace Hexfable.Play;

/// <summary>Shows a purse, or the coins won in this play, and counts to each new amount.</summary>
public sealed class CoinInject : CountingView
{
    public Number? coinNumber;
    public Text? coinText;

    /// <summary>Shows the coins won in this play.</summary>
    public bool resultCoin;

    /// <summary>Shows the player's own coins instead of those on the server.</summary>
    public bool noMirelCoin;
    public Color normalTextColor = Color.White;
    public Color limitTextColor = Color.Hex(0xf6527c);

    /// <summary>The total that the running count heads for.</summary>
    public int? preRealCoinNum => Target;

    protected override int Total =>
        (resultCoin ? StatusManager.Instance?.numGetCoin : PlayerDataManager.InstanceOrNull?.GetCoinNum(noMirelCoin))
        ?? 0;

    protected override string RecountLog => "CoinInject.Restart:preReal{0}, real:{1}, view:{2}";

    protected override void Show(int count)
    {
        coinNumber?.SetValue(count);
        coinText?.Content = Written(count);
        coinText?.Color = count < BackendMisc.CoinLimit ? normalTextColor : limitTextColor;
    }
}
