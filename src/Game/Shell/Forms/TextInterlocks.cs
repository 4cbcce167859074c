using System.Globalization;
using Hexfable.Engine.Scenes;
using Hexfable.Engine.UI;

namespace Hexfable.Shell;

/// <summary>Shows a slider's value as text.</summary>
public sealed class TextInterlocksSliderValue : Component
{
    public string format = "{0}";

    /// <summary>The slider whose value shows at the start.</summary>
    public Slider? defaultValue;

    /// <summary>The node's own unless another is given.</summary>
    public Text? text;

    public void OnChangeValue(float value) =>
        (text ??= Node.Require<Text>()).Content = string.Format(CultureInfo.InvariantCulture, format, value);

    protected override void OnStart()
    {
        if (defaultValue is not null)
            OnChangeValue(defaultValue.Value);
    }
}

/// <summary>Ties a text to the node that it names. It has no behaviour.</summary>
public sealed class TextInterlocksObjectName : Component
{
    public Node? target;
}
