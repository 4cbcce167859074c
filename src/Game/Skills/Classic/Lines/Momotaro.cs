using System.Collections;
using System.Collections.Generic;
using System.Linq;
using Hexfable.Board;
using Hexfable.Shell;

namespace Hexfable.Skills;

public sealed class MomotaroData : SkillData
{
    public int rowLimit = 2;
}

/// <summary>
/// Momotaro's companions take turns as a mode counts down: the dog at the bottom, the pheasant at the top, and last
/// the monkey with Momotaro himself in a great cross.
/// </summary>
public sealed class Momotaro : LineSkill<MomotaroData>
{
    static readonly Block.IVector2 Centre = new(4, 4);

    static readonly Block.Dir6[] Diagonals =
    [
        Block.Dir6.UpperRight,
        Block.Dir6.LowerRight,
        Block.Dir6.LowerLeft,
        Block.Dir6.UpperLeft,
    ];

    protected override IEnumerable Perform()
    {
        switch (stage.GetModeSkillFinishCountdown() % 3)
        {
            case 0:
                Sounds?.スキル_桃太郎_サル.PlayOneShot();
                Sounds?.スキル_桃太郎_桃太郎.PlayOneShot();
                Strike([.. BlocksOn(Cross())]);
                break;
            case 1:
                Sounds?.スキル_桃太郎_キジ.PlayOneShot();
                Strike(ColumnEnds(top: true));
                break;
            case 2:
                Sounds?.スキル_桃太郎_犬.PlayOneShot();
                Strike(ColumnEnds(top: false));
                break;
        }
        yield break;
    }

    /// <summary>The cells of both diagonals, from the centre outward.</summary>
    static IEnumerable<Block.IVector2> Cross() =>
        Enumerable
            .Range(0, (Block.fieldW - 1) / 2)
            .SelectMany(distance => Diagonals.Select(dir => Centre.Ray(dir).ElementAt(distance)))
            .Prepend(Centre);
}
