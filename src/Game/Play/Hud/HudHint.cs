using System.Collections.Generic;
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
    float secondsLeft;

    string? Prompt =>
        buttons.Find(static button => button.IsArmed) switch
        {
            null => null,
            var armed when armed == HUDSkillGaugeView.Instance?.btnFsm => "play.Hint_Skill",
            _ => "play.Hint_Item",
        };

    public void Explain(string textId) => (explanation, secondsLeft) = (textId, ExplainSeconds);

    protected override void OnUpdate()
    {
        secondsLeft -= Clock.Delta;
        var textId = Prompt ?? (secondsLeft > 0 ? explanation : null);
        note.SetActive(textId is not null);
        if (textId is not null && textId != words.textId?.textId)
            words.SetTextId(textId);
    }
}
