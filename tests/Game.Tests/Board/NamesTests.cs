/*
 * Checks the small value types that serve as names: DamageID, MechGroup and MechType. Equality is
 * the common thread, since a hit is known by its id, a group by the number its name was given, and
 * a type by its name. Group numbers live in a table shared by the whole process, so the tests must
 * allow for names registered elsewhere.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using System.Threading.Tasks;
using Hexfable.Board;
using Xunit;

namespace Hexfable.Tests.Board;

public class NamesTests
{
    [Fact]
    public void A_derived_hit_is_the_same_hit_with_other_causes()
    {
        var trace = new DamageID(DamageType.nazori);
        var splash = new DamageID(trace, DamageType.puyo);
        splash.RemoveType(DamageType.nazori);

        Assert.Equal(trace, splash);
        Assert.NotEqual(trace, new DamageID(DamageType.nazori));
        Assert.Equal($"puyo:{trace.id}", splash.ToString());
    }

    [Fact]
    public void A_group_keeps_the_number_that_its_name_first_got()
    {
        var number = (int)new MechGroup("Gingerbread");

        Assert.Equal(new MechGroup("Gingerbread"), (MechGroup)number);
        Assert.Equal((0, 1), ((int)new MechGroup(""), (int)MechGroup.Exit));
        // A number below the table or just past its end turns into None instead of failing.
        Assert.True((MechGroup)(-1) == MechGroup.None && (MechGroup)MechGroup.COUNTNUM == MechGroup.None);
        Assert.False(MechGroup.None.IsNone);
    }

    [Fact]
    public void Names_met_on_several_threads_at_once_each_get_one_number()
    {
        string[] names = [.. Enumerable.Range(0, 300).Select(index => $"Thread-made {index}")];
        Parallel.For(0, 16, thread => Array.ForEach(names, name => _ = new MechGroup(name)));

        var numbered = Enumerable.Range(0, MechGroup.COUNTNUM).Select(number => ((MechGroup)number).groupStr);
        // Each thread takes the names in order, so no name can be numbered before its predecessor,
        // and the order must survive. A name numbered twice would appear twice. The filter drops
        // names that other tests add.
        Assert.Equal(names, numbered.Where(names.Contains));
    }

    /// <summary>
    /// Digits count only at the end, and all of them: "Exit10" gives 10, and the leading 2 of
    /// "2Exit0" is ignored. Without any, or without a name, the number is 1.
    /// </summary>
    [Theory, InlineData("Coin", 1), InlineData("Exit10", 10), InlineData("2Exit0", 0), InlineData(null, 1)]
    public void A_type_is_numbered_by_its_last_digits(string? name, int number) =>
        Assert.Equal(number, new MechType(name).SuffixNum);

    [Fact]
    public void A_type_without_a_name_is_the_empty_type() =>
        Assert.Contains(default, new HashSet<MechType> { MechType.None });
}
