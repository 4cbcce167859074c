/*
 * Shows what is left of each goal, through the variables of a state machine if there is one, or
 * else directly on images and numbers. SetNorma picks the way and sets the count at once when no
 * piece is given. With a piece, the new count is preset first, and the change is reflected when
 * the effect launched by FlyToIcon arrives. The counters of the machine's way live in values,
 * which InitValues creates on first use.
 */
using System;
using System.Linq;
using Hexfable.Data;
using Hexfable.Engine.Animation;
using Hexfable.Engine.Graphics;
using Hexfable.Engine.Machines;
using Hexfable.Engine.Scenes;
using Hexfable.Rules;
using Hexfable.Shell;
using Tamber;

namespace Hexfable.Play;

/// <summary>Shows the goals ("norma"). A count goes down when the piece that counted has flown to its icon.</summary>
public sealed class HUDNormaView : Component
{
    public enum Variables
    {
        Input_NormaMultiple,
        Input_NormaCountOne,
        Input_NormaCountTwo,
    }

    public enum Events
    {
        NormaSetVariable,
    }

    public StateMachine? fsm;
    public HVLayoutGroup? normaImagesLayout;
    public GoalImage[] normaItems = [];
    public ImageDependencies[] normaImages = [];
    public Number[] normaNumbers = [];
    public Animator[] normaAnimators = [];
    public string normaTrgNormaCount = "TrgNormaCount";
    public NormaParticle? normaParticleData;
    public ITemplate<NormaEffect> normaEffectTemplate = null!;

    DelayedSubInt[]? values;

    public static HUDNormaView? Instance => Registered<HUDNormaView>.Instance;

    /// <summary>The variable that holds a slot's count.</summary>
    public static string input_NormaCount(int idx) =>
        idx == 0 ? nameof(Variables.Input_NormaCountOne) : nameof(Variables.Input_NormaCountTwo);

    /// <summary>Takes a slot from <paramref name="preNum"/> to <paramref name="num"/>: at once, or from a piece.</summary>
    public void SetNorma(int idx, int num, int preNum, bool active, Node? obj)
    {
        // There are counters only for indices below VanishMax, so a higher slot is ignored.
        if (idx >= Norma.VanishMax)
            return;

        if (fsm is null)
            SetDrawnNorma(idx, num, preNum, active, obj);
        else if (obj is null)
            SetValue(idx, num);
        else
            CountDown(idx, num, preNum, obj);
    }

    public void SetNormaImage(int idx, Picture? spr, bool SetNativeSize)
    {
        if (normaImages.ElementAtOrDefault(idx) is not { } icon)
            return;

        icon.sprite = spr;
        if (SetNativeSize)
            icon.SetNativeSize();
    }

    /// <summary>Puts the colour that a goal asks for under its icon.</summary>
    public void SetNormaColor(int idx, NormaVanish goal) => normaItems.ElementAtOrDefault(idx)?.ShowColorOf(goal);

    public void ChangeNormaMultiple(bool multi)
    {
        // The variable is set before the event, so that the machine reads the new value when it
        // reacts.
        fsm?.Set(nameof(Variables.Input_NormaMultiple), multi);
        fsm?.Send(nameof(Events.NormaSetVariable));
    }

    public void RefreshNormaLayout() => normaImagesLayout?.Refresh();

    /// <summary>
    /// The first call creates the counters and later ones return the same array, so counts still
    /// waiting for a piece are not lost.
    /// </summary>
    public DelayedSubInt[] InitValues() =>
        values ??= [.. Enumerable.Range(0, Norma.VanishMax).Select(_ => new DelayedSubInt())];

    public void SetValue(int idx, int? value = null)
    {
        var counter = InitValues()[idx];
        // A null value takes the counter's current one, which is how ReflectValue passes its
        // result on to the machine.
        counter.SetValue(value ?? counter.Value);
        fsm?.Set(input_NormaCount(idx), counter.Value);
    }

    public void PresetValue(int idx, int value, int sub) => InitValues()[idx].PresetValue(value, sub);

    public void ReflectValue(int idx, int sub)
    {
        InitValues()[idx].ReflectValue(sub);
        SetValue(idx);
    }

    public void PlayNormaAnime(int index) => normaAnimators.ElementAtOrDefault(index)?.SetTrigger(normaTrgNormaCount);

    protected override void OnCreate() => Registered<HUDNormaView>.Instance = this;

    void CountDown(int idx, int num, int preNum, Node piece)
    {
        // Going from 5 to 3 presets 3 with a difference of 2, and the same 2 is reflected on
        // arrival.
        PresetValue(idx, num, preNum - num);
        // A goal that already stood at zero or below gets no flying effect, and its change is
        // reflected at once.
        if (preNum <= 0)
            ReflectValue(idx, preNum - num);
        else
            FlyToIcon(idx, piece, () => ReflectValue(idx, preNum - num));
    }

    void SetDrawnNorma(int idx, int num, int preNum, bool active, Node? piece)
    {
        var number = normaNumbers[idx];
        number.Node.SetActive(active);
        normaImages[idx].SetActive(active);
        if (piece is null)
        {
            // The check mark appears as soon as the count is zero or less.
            number.SetValue(num, checkMark: num <= 0);
            return;
        }

        number.PresetValue(num, preNum - num);
        if (preNum <= 0)
            Reflect();
        else
            FlyToIcon(idx, piece, (Action)(() => PlayNormaAnime(idx)) + Reflect);

        void Reflect() => number.ReflectValue(preNum - num, autoCheckMark: true);
    }

    void FlyToIcon(int idx, Node piece, Action arrived)
    {
        var effect = normaEffectTemplate.Create(piece.Position);
        // The view's particle data wins; without it the effect keeps its own.
        effect.normaParticleData = normaParticleData ?? effect.normaParticleData;
        effect.LookLike(normaItems[idx]);
        // The target is the icon's position at launch. Both ways of showing a goal come through
        // here, so normaItems and normaImages need an entry for the slot even when a machine draws
        // the count.
        effect.StartWithArg(arrived, targetPos: normaImages[idx].Node.Position);
        StatusManager.Instance?.SubmitEffects(effect.Node);
    }
}
