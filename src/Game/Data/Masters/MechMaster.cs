using Hexfable.Board;
using Hexfable.Engine.Graphics;
using Hexfable.Engine.Storage;
using Hexfable.Skills;
using Tamber;

namespace Hexfable.Data;

/// <summary>One kind of obstacle. <see cref="MechData"/> tells what its flags do.</summary>
public sealed class MechMaster : DataAsset, IJsonHooks
{
    public int mechId;
    public SerializableGuid guid;
    public string mechName = "";

    /// <summary>Stands for the kind in level maps.</summary>
    public string letter = "";
    public int score;

    /// <summary>Hit points. A stored 0 or less is read as infinity: the kind cannot be broken.</summary>
    public float hp;

    [NotSaved]
    public MechType type = MechType.None;
    public string typeStr = "";

    [NotSaved]
    public MechGroup group = MechGroup.None;
    public string groupStr = "";

    /// <summary>Shown in the level editor only.</summary>
    public bool editOnly;
    public Color editColor = Color.White;
    public string particle = "";
    public MapLayer layer;
    public string? layerStr;
    public MapViewLayer viewLayer;
    public string? viewLayerStr;
    public Block.InterType appear;
    public string? appearStr;

    /// <summary>Entry n - 1 shows the obstacle with n hit points left.</summary>
    public string[] pictures = [];
    public Picture? sprite;
    public string[] breakAnimes = [];
    public int breakAnimeIndexAdd;

    /// <summary>The size of the block underneath in percent, indexed like <see cref="pictures"/>.</summary>
    public int[] reduces = [];

    /// <summary>The sound of spreading.</summary>
    public string increaseClip = "";

    /// <summary>As <see cref="reduces"/>, for a unit on the cell.</summary>
    public int[] unitReduces = [];

    public bool obstacle;
    public bool levitate;
    public bool bind;
    public bool unify;
    public bool closelyPacked;
    public bool puyo;
    public bool hole;
    public bool dieterm;
    public bool emitter;
    public bool terminator;
    public bool ceilTerminator;
    public bool umbrella;
    public bool portal;
    public bool exit;
    public bool increase;
    public bool antiIncrease;
    public bool darken;
    public bool cover;
    public bool openCover;
    public bool noSlip;

    /// <summary>Sympathetic detonation: a hit casts <see cref="yubakuShapeType"/>.</summary>
    public bool yubaku;
    public ShapeType yubakuShapeType;
    public bool onlySkillActivation;
    public bool bombMech;
    public bool countEach;
    public bool matchWithUnit;

    /// <summary>Only the killing hit scores.</summary>
    public bool vanishScore;

    /// <summary>The kind with which this one trades places when a level is laid out.</summary>
    public MechMaster? shufflePartner;

    /// <summary>The kind that takes its cell when it is killed.</summary>
    public MechMaster? sacrificeFor;

    /// <summary>The kind that does so instead when the layer of <see cref="sacrificeFor"/> is taken.</summary>
    public MechMaster? sacrificeForUnable;
    public bool regenerationAnimation;

    /// <summary>The class of its passive skill, if it has one.</summary>
    public string className = "";
    public SkillData? skillData;

    public void OnBeforeWrite()
    {
        typeStr = type.ToString();
        groupStr = group.ToString();
        layerStr = layer.ToString();
        viewLayerStr = viewLayer.ToString();
        appearStr = appear.ToString();
    }

    public void OnAfterRead()
    {
        type = new MechType(typeStr);
        group = new MechGroup(groupStr);
        EnumName.Read(layerStr, ref layer);
        EnumName.Read(viewLayerStr, ref viewLayer);
        if (hp <= 0)
            hp = float.PositiveInfinity;
        EnumName.Read(appearStr, ref appear);
    }
}
