namespace Tamber.State;

/// <summary>True once the awaited thing has happened.</summary>
public delegate bool WaitFunc();

/// <summary>Yielded by a routine to wait until a condition holds, for at most <see cref="wait"/> seconds.</summary>
public sealed class WaitWithCondition(float wait, WaitFunc func)
{
    public float wait = wait;
    public WaitFunc waitFunc = func;
}
