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

        /// <summary>Whether the wait for a cue is over. The sound plays only if the cue has come.</summary>
        public bool IsPast(bool cue, AudioClip? sound = null)
        {
            if (effect.IsOver)
                return true;
            if (cue)
                sound.PlayOneShot();
            return cue;
        }

        /// <summary>Moves the end points onto the targets, one each.</summary>
        public void AimAt(IEnumerable<BlockCtrl> targets)
        {
            foreach (var (id, target) in targets.Index())
                effect.SetEndPoint(id, target.addr);
        }

        public void CompleteWithFirstObject() => effect.SetDestroyActionToSkillEffect(0, () => effect.isCompleted = true);

        public void FadeOutAfterFirstObject() => effect.SetDestroyActionToSkillEffect(0, effect.FadeOutScreenEffect);
    }
}
