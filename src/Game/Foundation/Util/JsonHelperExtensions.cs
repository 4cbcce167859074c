/*
 * Forwards copying and dumping to Json and JsonHelper, so that log lines can take objects,
 * sequences or named things directly. The name dumps reduce their items to strings and end in
 * ToArrayDump.
 */
using System.Collections.Generic;
using System.Linq;
using Hexfable.Engine.Scenes;
using Hexfable.Engine.Storage;

namespace Tamber;

/// <summary>Copies through JSON, and dumps for log lines.</summary>
public static class JsonHelperExtensions
{
    public static T DeepCopy<T>(this T obj)
        where T : notnull => JsonHelper.DeepCopy(obj);

    /// <summary>Makes a <typeparamref name="T"/> from the fields that it shares by name with <paramref name="obj"/>.</summary>
    public static T DeepConvert<T>(this object obj) => Json.Copy<T>(obj);

    public static void DeepOverwrite(this object src, object dst) => Json.CopyInto(src, dst);

    public static string ToSafeDump(this object? obj) => obj is null ? "null" : Json.Write(obj);

    /// <summary>
    /// A null sequence gives "&lt;null&gt;"; an empty one gives "[]".
    /// </summary>
    public static string ToArrayDump<T>(this IEnumerable<T>? items) => JsonHelper.toJsonArray(items?.ToArray());

    /// <summary>
    /// Names pass through ToJson, which wraps text, so a node named A is dumped as [{"obj":"A"}].
    /// </summary>
    public static string ToObjNameDump(this IEnumerable<Node> nodes) => nodes.Select(node => node.Name).ToArrayDump();

    public static string ToObjNameDump(this IEnumerable<Component> components) =>
        components.Select(component => component.Node).ToObjNameDump();

    public static string ToObjNameDump(this IEnumerable<IAsset> assets) =>
        assets.Select(asset => asset.Name).ToArrayDump();

    public static string ToRectDump(this Rect rect) => $"({rect.Min.X},{rect.Min.Y})-({rect.Max.X},{rect.Max.Y})";
}
