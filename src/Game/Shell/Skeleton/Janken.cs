using Hexfable.Engine.Scenes;

namespace Hexfable.Shell;

/// <summary>Rock, paper, scissors, with a hand that beats all others and an empty one that loses to them.</summary>
public sealed class Janken : Component
{
    public enum Type
    {
        None,

        /// <summary>Rock.</summary>
        グー,

        /// <summary>Scissors.</summary>
        チョキ,

        /// <summary>Paper.</summary>
        パー,
        Almighty,
    }

    public enum Result
    {
        Win,
        Lose,

        /// <summary>A draw.</summary>
        Aiko,
    }

    public static Result Showdown(Type me, Type he) =>
        (me, he) switch
        {
            _ when me == he => Result.Aiko,
            (Type.Almighty, _) or (_, Type.None) => Result.Win,
            (Type.グー, Type.チョキ) or (Type.チョキ, Type.パー) or (Type.パー, Type.グー) => Result.Win,
            _ => Result.Lose,
        };
}
