/*
 * Checks ClassIndex against reflection: what the index of this assembly gives by name or by base
 * class must equal, in the same order, what filtering GetTypes gives. The small nested classes at
 * the end are the subjects.
 */
using System;
using System.Linq;
using Hexfable.Engine.Scenes;
using Xunit;

namespace Hexfable.Engine.Tests.Scenes;

public sealed class ClassIndexTests
{
    static readonly ClassIndex Index = ClassIndex.Of(typeof(ClassIndexTests).Assembly);

    [Fact]
    public void Finds_by_name_what_a_scan_of_the_loaded_classes_finds()
    {
        var scanned = typeof(ClassIndexTests).Assembly.GetTypes();
        foreach (var name in (string[])["Leaf", "Root", "Generic`1", "ClassIndexTests", "Nowhere"])
            Assert.Equal(scanned.Where(type => type.Name == name), Index.Named(name));
        // One Leaf is nested in this class and the other in Other, so a name can give several
        // types.
        Assert.Equal(2, Index.Named("Leaf").Count());
    }

    [Fact]
    public void Finds_every_class_below_a_base_however_it_derives()
    {
        var scanned = typeof(ClassIndexTests).Assembly.GetTypes().Where(type => type.IsSubclassOf(typeof(Root)));
        Assert.Equal(scanned, Index.Extending(typeof(Root)));
        Assert.Equal([typeof(Generic<>), typeof(Leaf), typeof(Other.Leaf)], Index.Extending(typeof(Root)).ToHashSet());
        // This assembly does not declare Exception, and such a base is refused rather than
        // answered with an empty result. ToList enumerates it, in case the refusal comes that
        // late.
        Assert.Throws<ArgumentException>(() => Index.Extending(typeof(Exception)).ToList());
    }

    abstract class Root;

    class Generic<T> : Root;

    sealed class Leaf : Generic<int>;

    static class Other
    {
        internal sealed class Leaf : Root;
    }
}
