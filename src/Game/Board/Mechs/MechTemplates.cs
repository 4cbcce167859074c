using System.Linq;
using Hexfable.Engine.Scenes;

namespace Hexfable.Board;

/// <summary>Holds the templates of the obstacle groups that have a class of their own.</summary>
public sealed class MechTemplates : Component
{
    /// <summary>Each is named "Mech_" and its group.</summary>
    public ITemplate<MechCtrl>?[] mechTemplates = [];

    public static MechTemplates? Instance
    {
        get => field = field.OrNull();
        private set;
    }

    /// <summary>The group's own template, or none for a group that makes do with the common one.</summary>
    public static ITemplate<MechCtrl>? GetMechTemplate(MechGroup grp) =>
        Instance?.mechTemplates.FirstOrDefault(template => template?.Name == $"Mech_{grp}");

    protected override void OnCreate() => Instance = this;
}
