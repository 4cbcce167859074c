using Hexfable.Board;
using Hexfable.Data;
using Hexfable.Engine.Graphics;
using Hexfable.Engine.Scenes;
using Hexfable.Engine.UI;
using Hexfable.Shell;

namespace Hexfable.Play;

/// <summary>The icon of a goal. Like a piece on the board, its picture lies on a body of the colour asked for.</summary>
public sealed class GoalImage : Image
{
    public GoalImage() => (Picture, PreserveAspect) = (null, true);

    /// <summary>None for a goal that has no colour.</summary>
    public Picture? Body { get; set; }

    public void ShowColorOf(NormaVanish goal) =>
        Body = goal switch
        {
            { block: { } color } => BoardLook.BodyOf(color),
            { unit: { } color } => BoardLook.PlateOf(color),
            _ => null,
        };

    protected override void Draw(DrawList list)
    {
        if (Body is not null)
            list.Stretch(Body, Node.Frame.Rect, Color, false, false);
        base.Draw(list);
    }
}
