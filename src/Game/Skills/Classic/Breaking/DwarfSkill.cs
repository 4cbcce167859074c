namespace Hexfable.Skills;

/// <summary>Sends Snow White's dwarfs onto the board, each to break one block.</summary>
public abstract class DwarfSkill<TData> : ClassicSkill<TData>
    where TData : SkillData
{
    protected const int Dwarfs = 7;
    protected const float RestSeconds = 0.3f;

    protected SkillEffectController? dwarf;

    public override void CancelPreview() => Discard(ref dwarf);

    public override void Cleanup() => Discard(ref dwarf);
}
