using System.Collections;
using System.Collections.Generic;
using System.Linq;
using Hexfable.Board;
using Hexfable.Engine.Audio;
using Hexfable.Shell;

namespace Hexfable.Skills;

/// <summary>What classic skills ask of their effects. No wait for a cue outlasts the effect.</summary>
static class ControllerCues
{
    extension(SkillEffectController effect)
    {
        public bool IsOver => effect.isCompleted || !effect.IsAlive;

        public IEnumerable UntilOver()
        {
            while (!effect.IsOver)
                yield return null;
        }

        /// <summary>Waits for "TrgBom" of a numbered object, or of the screen part.</summary>
        public IEnumerable UntilHit(int? id)
        {
            while (!effect.IsOver && !(id is { } number ? effect.CheckBom(number) : effect.CheckBom()))
                yield return null;
        }

        /// <summary>Waits for "TrgSE" likewise. The sound plays only if that cue comes.</summary>
        public IEnumerable UntilSound(int? id, AudioClip? sound = null)
        {
            while (!effect.IsOver && !(id is { } number ? effect.CheckSE(number) : effect.CheckSE()))
                yield return null;
            if (!effect.IsOver)
                sound.PlayOneShot();
        }

        /// <summary>Moves the end points onto the targets, one each.</summary>
        public void AimAt(IEnumerable<BlockCtrl> targets)
        {
            foreach (var (id, target) in targets.Index())
                effect.SetEndPoint(id, target.addr);
        }

        public void CompleteWithFirstObject() =>
            effect.SetDestroyActionToSkillEffect(0, () => effect.isCompleted = true);

        public void FadeOutAfterFirstObject() => effect.SetDestroyActionToSkillEffect(0, effect.FadeOutScreenEffect);
    }
}
