using System;
using System.Collections.Generic;
using Hexfable.Engine.Scenes;

namespace Hexfable.Engine.Animation;

/// <summary>Steps the tweens of a world, oldest first. One made during the step waits for the next frame.</summary>
sealed class TweenRunner
{
    readonly List<Tween> tweens = [];

    public TweenRunner() => World.Current.On(FramePhase.Tweens, Step);

    public void Add(Tween tween) => tweens.Add(tween);

    void Step()
    {
        for (int i = 0, count = tweens.Count; i < count; i++)
        {
            try
            {
                if (tweens[i].Timing != TweenTiming.Manual)
                    tweens[i].Step();
            }
            catch (Exception exception)
            {
                tweens[i].Kill();
                Log.Fault(exception, "a tween");
            }
        }
        tweens.RemoveAll(static tween => !tween.IsAlive);
    }
}
