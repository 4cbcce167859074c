using Tamber;

namespace Hexfable.Shell;

/// <summary>A dialog of which the puzzle scene has one, opened and closed through its machine.</summary>
public abstract class SystemDialog<T> : SingletonComponent<T>
    where T : SystemDialog<T>
{
    public FsmGateway gateway = null!;

    protected override void OnCreate()
    {
        if (IsSecondCopy)
            Node.Destroy();
    }
}
