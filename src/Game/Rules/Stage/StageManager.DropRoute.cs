using Hexfable.Board;

namespace Hexfable.Rules;

public partial class StageManager
{
    /// <summary>A place in the route map: route <paramref name="g"/>, <paramref name="i"/> cells above its bottom.</summary>
    public readonly record struct DropRouteLink(int g, int i);

    /// <summary>One cell of a route along which blocks fall.</summary>
    public class DropRoute(Block.IVector2 addr)
    {
        public readonly Block.IVector2 addr = addr;

        /// <summary>The cells, left then right, from which a block may slip in.</summary>
        public readonly DropRouteLink?[] lr = new DropRouteLink?[2];

        /// <summary>The route ends here, and no new blocks enter.</summary>
        public bool ceilTerminator;

        public DropRoute(int x, int y)
            : this(new Block.IVector2(x, y)) { }

        /// <summary>The next cell up the route.</summary>
        public DropRouteLink? n { get; private set; }

        /// <summary>The next cell down the route.</summary>
        public DropRouteLink? p { get; private set; }

        /// <summary>New blocks enter the board here.</summary>
        public bool emitter => n is null && !ceilTerminator;

        /// <summary>The bottom of the route.</summary>
        public bool terminator => p is null;

        public void SetNext(DropRouteLink link) => n = link;

        public void SetNext(int g, int i) => SetNext(new(g, i));

        public void SetPrev(DropRouteLink link) => p = link;

        public void SetPrev(int g, int i) => SetPrev(new(g, i));

        public void SetLeft(DropRouteLink link) => lr[0] = link;

        public void SetLeft(int g, int i) => SetLeft(new(g, i));

        public void SetRight(DropRouteLink link) => lr[1] = link;

        public void SetRight(int g, int i) => SetRight(new(g, i));
    }
}
