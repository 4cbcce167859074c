using Hexfable.Engine.Scenes;
using Hexfable.Shell;

namespace Hexfable.Play;

/// <summary>Says what to do next while an item or the skill is armed, and for a moment why a button refused.</summary>
public sealed class HudHint(List<ArmingMachine> buttons) : Component
{
    const float ExplainSeconds = 2.2f;

    public Node note = null!;
    public LocaleTextInject words = null!;

    string? explanation;
    Routine? explaining;

    string? Prompt =>
        buttons.Find(static button => button.IsArmed) switch
        {
            null => null,
            var armed when armed == HUDSkillGaugeView.Instance?.btnFsm => "play.Hint_Skill",
            _ => "play.Hint_Item",
        };

    public void Explain(string textId)
    {
        explanation = textId;
        explaining?.Stop();
        explaining = this.After(ExplainSeconds, () => explanation = null);
    }

    protected override void OnStart() => this.Watch(() => Prompt ?? explanation, Show);

    void Show(string? textId)
    {
        note.SetActive(textId is not null);
        if (textId is not null)
            words.SetTextId(textId);
    }
}
