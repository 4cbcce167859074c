using System;
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using Hexfable.Engine.Scenes;

namespace Tamber;

public sealed partial class Touch
{
    /// <summary>A pointer position or movement, from the bottom left of the screen.</summary>
    public readonly record struct TouchParam(Vector4 Param)
    {
        public TouchParam(Vector2 point)
            : this(new Vector4(point, 0, 0)) { }

        public Vector2 XY => Param.AsVector2();

        public static TouchParam operator -(TouchParam a, TouchParam b) => new(a.Param - b.Param);

        public static TouchParam operator *(TouchParam a, float scale) => new(a.Param * scale);
    }

    /// <summary>The positions of one touch, and its latest movements.</summary>
    public sealed class Point
    {
        public const int STOCK_DELTAS = 16;

        /// <summary>Where the touch began.</summary>
        public TouchParam Edge;

        /// <summary>Where it was released.</summary>
        public TouchParam Free;

        /// <summary>The movement since it began.</summary>
        public TouchParam Line;

        /// <summary>The movement in the last frame.</summary>
        public TouchParam Delta;

        /// <summary>Where it is.</summary>
        public TouchParam Direct;

        /// <summary>Where it was a frame ago.</summary>
        public TouchParam PreDirect;

        /// <summary>The flick of the last release; zero when that was none.</summary>
        public TouchParam Flick;

        // A ring of movements and their frame times; a time of 0 marks an empty slot.
        readonly TouchParam[] deltaVecs = new TouchParam[STOCK_DELTAS];
        readonly float[] deltaTimes = new float[STOCK_DELTAS];
        int iFlick;

        public void InitStockDeltaParam()
        {
            Array.Clear(deltaVecs);
            Array.Clear(deltaTimes);
        }

        public void StockDeltaParam(TouchParam param, float deltaTime)
        {
            (deltaVecs[iFlick], deltaTimes[iFlick]) = (param, deltaTime);
            iFlick = (iFlick + 1) % STOCK_DELTAS;
        }

        /// <summary>Whether the movements of the last <paramref name="flickTime"/> seconds add up to the distance.</summary>
        public bool CheckFlick(float flickDistance, float flickTime)
        {
            var distance = SlotsOfLast(flickTime)
                .Aggregate(Vector4.Zero, (sum, i) => sum + deltaVecs[i].Param)
                .Length();
            if (distance < flickDistance)
                return false;
            Log.Info(
                $"{string.Concat(SlotsOfLast(flickTime).Select(Describe))}totaldist:{distance} >= flickdist:{flickDistance}"
            );
            return true;
        }

        /// <summary>The directions of the last movements, each weighted by its time.</summary>
        public TouchParam GetFlickVec(float flickTime) =>
            new(
                SlotsOfLast(flickTime)
                    .Where(i => deltaVecs[i].Param != Vector4.Zero)
                    .Aggregate(
                        Vector4.Zero,
                        (sum, i) => sum + Vector4.Normalize(deltaVecs[i].Param) * deltaTimes[i] * 10
                    )
            );

        internal void MoveTo(TouchParam position)
        {
            (PreDirect, Direct) = (Direct, position);
            (Delta, Line) = (Direct - PreDirect, Direct - Edge);
            StockDeltaParam(Delta, Clock.Delta);
        }

        internal void SetScaled(Point from, float scale)
        {
            (Edge, Free, Line, Delta) = (from.Edge * scale, from.Free * scale, from.Line * scale, from.Delta * scale);
            (Direct, PreDirect, Flick) = (from.Direct * scale, from.PreDirect * scale, from.Flick * scale);
        }

        IEnumerable<int> SlotsOfLast(float seconds)
        {
            for (var back = 1; back <= STOCK_DELTAS; back++)
            {
                var slot = (iFlick - back + STOCK_DELTAS) % STOCK_DELTAS;
                if (deltaTimes[slot] == 0)
                    yield break;
                yield return slot;
                if ((seconds -= deltaTimes[slot]) <= 0)
                    yield break;
            }
        }

        string Describe(int slot) => $"{slot}:{deltaTimes[slot]}:{deltaVecs[slot].Param}\n";
    }
}
