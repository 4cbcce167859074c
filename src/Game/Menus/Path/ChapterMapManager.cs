using System;
using System.Collections.Generic;
using System.Numerics;
using Hexfable.Engine.Scenes;
using Hexfable.Shell;

namespace Hexfable.Menus;

/// <summary>One step of the pattern that the path repeats. The handles are relative to the node.</summary>
public sealed record NodeSettings(float offsetY, Vector2 handleL, Vector2 handleR)
{
    public NodeSettings(float offsetY, float leftX, float leftY, float rightX, float rightY)
        : this(offsetY, new Vector2(leftX, leftY), new Vector2(rightX, rightY)) { }
}

/// <summary>A point that the path passes, with its curve handles, all in the row's space.</summary>
public readonly record struct PathNode(Vector2 position, Vector2 handleL, Vector2 handleR);

/// <summary>Lays a chapter's stages out in a winding row, and draws the path: up to where the player is, and beyond.</summary>
public sealed class ChapterMapManager : Component, IEpisodeRefresh
{
    /// <summary>The child of a level object that is moved up or down.</summary>
    public const string PositionName = "Position";

    public ITemplate<SelectStageButton> levelTemplate = null!;
    public Node startNode = null!;
    public Node endNode = null!;
    public Node levelGroup = null!;
    public int levelNum;
    public float layoutElementWidth;
    public List<NodeSettings> cycleSettings = [];
    public bool setStart = true;
    public bool setEnd = true;
    public CurveLine line0 = null!;
    public CurveLine line1 = null!;

    /// <summary>How many nodes the first line covers.</summary>
    public int borderNum = 1;
    public int dividedCountPerNode = 50;

    readonly List<SelectStageButton> objs = [];
    List<PathNode> nodes = [];
    bool initialized;

    public SelectStageButton[] GetLevelObjs() => [.. objs];

    public List<PathNode> GetNodes() => nodes;

    public void Init(int level, int border, bool start, bool end, bool chapterClear)
    {
        borderNum = Math.Max(1, Math.Min(border, level)) + (start ? 1 : 0) + (end && chapterClear ? 1 : 0);
        startNode.SetActive(start);
        endNode.SetActive(end);

        // The whole chain is centred, its two ends included.
        var firstX = -layoutElementWidth * (level - 1 - (start ? 1 : 0) + (end ? 1 : 0)) / 2;
        nodes = [];
        if (start)
            AddNode(new Vector2(firstX - layoutElementWidth, 0));
        for (var i = 0; i < level; i++)
            AddLevel(i, firstX + layoutElementWidth * i, isLast: i > 0 && i == level - 1);
        if (end)
            AddNode(new Vector2(firstX + layoutElementWidth * level, 0));
        DrawLines();
        initialized = true;
    }

    /// <summary>Clears the path and its stages away.</summary>
    public void Reflesh()
    {
        line0.Clear();
        line1.Clear();
        foreach (var stage in objs)
            stage.Node.Destroy();
        objs.Clear();
    }

    public void EpisodeRefresh() => Reflesh();

    public void Reload(int level, int border, bool start, bool end, bool chapterClear)
    {
        Reflesh();
        Init(level, border, start, end, chapterClear);
    }

    public void SetBorder(int border)
    {
        borderNum = setStart ? border + 1 : border;
        DrawLines();
    }

    protected override void OnStart()
    {
        ChapterMapUICanvas.Instance?.RequireEpisodeRefresh(this);
        if (!initialized)
            Init(levelNum, borderNum, setStart, setEnd, chapterClear: false);
    }

    void AddLevel(int index, float x, bool isLast)
    {
        if (index == objs.Count)
            objs.Add(levelTemplate.Create(levelGroup));
        var step = cycleSettings[index % cycleSettings.Count];
        objs[index].Node.Find(PositionName)!.LocalPosition = new Vector2(0, step.offsetY);
        AddNode(new Vector2(x, step.offsetY), index == 0 ? default : step.handleL, isLast ? default : step.handleR);
    }

    void AddNode(Vector2 position, Vector2 handleL = default, Vector2 handleR = default) =>
        nodes.Add(new PathNode(position, position + handleL, position + handleR));

    void DrawLines()
    {
        line0.DrawCurve(this);
        line1.DrawCurve(this);
    }
}
