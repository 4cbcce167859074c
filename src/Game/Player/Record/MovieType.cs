namespace Hexfable.Player;

/// <summary>What a rewarded video pays. The coin and heart videos share one allowance.</summary>
public enum MovieType
{
    coin,
    life,
    dailyMovie,
}
