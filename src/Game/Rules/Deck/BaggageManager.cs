using System.Diagnostics.CodeAnalysis;
using System.Linq;
using Hexfable.Data;
using Hexfable.Engine.Scenes;
using Hexfable.Online;
using Hexfable.Player;
using Hexfable.Skills;
using Tamber;

namespace Hexfable.Rules;

/// <summary>The items that the player takes into a play: it makes their skills and pays for them.</summary>
public class BaggageManager : Component
{
    /// <summary>Every item that can be taken along, in the order in which they act.</summary>
    public ItemMaster[] items = [];

    /// <summary>A slot for each item, filled when the item is in this play.</summary>
    Skill?[] skills = [];

    public static BaggageManager? Instance
    {
        get => field.OrNull();
        private set;
    }

    /// <summary>The items chosen for the next play.</summary>
    public SerializableGuid[] useItemGuids { get; private set; } = [];

    public void SetUseItems(SerializableGuid[] useItemGuids) => this.useItemGuids = useItemGuids;

    public void InsertUseItem(SerializableGuid useItemGuid) => useItemGuids = [useItemGuid, .. useItemGuids];

    public Skill[] GetSkills() => [.. skills.OfType<Skill>()];

    /// <summary>Whether any baggage item is in this play.</summary>
    public bool IsBuggageSkills() => skills.Any(skill => skill is not null);

    /// <summary>Makes the chosen items' skills, and takes one of each from the player's inventory.</summary>
    [SuppressMessage(
        "Style",
        "IDE0060",
        Justification = "The items' skills are made the same way whoever starts the level."
    )]
    public void ResetItemSkills(bool standalone)
    {
        skills = new Skill?[items.Length];
        foreach (var (slot, item) in items.Index().Where(entry => useItemGuids.Contains(entry.Item.guid)))
        {
            var skill = Skill.Attach(Node.AddChild("baggageItem"), item.className, item.skillData);
            skill.CreateForItem(null, item);
            skills[slot] = skill;
            if (!string.IsNullOrEmpty(item.NetitemId))
                Consume(item, slot);
        }
    }

    protected override void OnCreate() => Instance = this;

    void Consume(ItemMaster item, int slot)
    {
        var name = item.GetItemName();
        var instanceId = PlayerDataManager.InstanceOrNull?.GetItemInstanceId(item.NetitemId);
        if (string.IsNullOrEmpty(instanceId))
        {
            Forfeit($"BaggageItem not have {name}");
            return;
        }

        Log.Info($"BaggageItem consume {name}:{item.NetitemId}:{instanceId}");
        BackendManager.Instance.ConsumeItem(
            instanceId,
            1,
            result => Log.Info($"BaggageItem consume success {name}:{item.NetitemId}:{result.ItemInstanceId}"),
            _ => Forfeit($"BaggageItem consume failure {name}")
        );

        void Forfeit(string reason)
        {
            Log.Warn(reason);
            skills[slot] = null;
        }
    }
}
