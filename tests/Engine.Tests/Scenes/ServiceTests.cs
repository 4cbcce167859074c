/*
 * Checks that service lookups go to the current World: they follow a replacement at once and find
 * nothing after that world has ended.
 */
using Hexfable.Engine.Scenes;
using Xunit;

namespace Hexfable.Engine.Tests.Scenes;

public sealed class ServiceTests
{
    sealed class Tally
    {
        public int Count { get; set; }
    }

    [Fact]
    public void A_lookup_follows_each_service_provided_replaced_or_ended_with_its_world()
    {
        using (var first = new World())
        {
            Assert.Null(World.TryService<Tally>());
            var provided = first.Provide(new Tally());
            Assert.Same(provided, World.TryService<Tally>());

            var replacing = first.Provide(new Tally());
            Assert.Same(replacing, World.Service<Tally>());
            // Shared gives the provided service when there is one, and otherwise makes one, as the
            // second world below shows.
            Assert.Same(replacing, World.Shared<Tally>());
            World.Shared<Tally>().Count++;
            Assert.Equal(1, World.Shared<Tally>().Count);
        }
        Assert.Null(World.TryService<Tally>());

        using var second = new World();
        World.Shared<Tally>().Count++;
        using var third = new World(); // Ends the second.
        // The second world's count was 1, so 0 shows that nothing carried over.
        Assert.Equal(0, World.Shared<Tally>().Count);
    }
}
