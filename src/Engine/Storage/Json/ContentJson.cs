using System;
using System.IO;
using System.Text.Json;
using Hexfable.Engine.Hosting;

namespace Hexfable.Engine.Storage;

/// <summary>
/// The form of records in hand-edited files: indented, enumerations by name, default values left out, comments and
/// trailing commas allowed. A member that the record lacks is an error, since it is most likely a typing mistake.
/// </summary>
/// <remarks>
/// Records that refer to each other load in two passes: make every record empty and register it, then
/// <see cref="Overwrite"/> each with a finder over the register.
/// </remarks>
public static class ContentJson
{
    /// <summary>For cutting a content file into its records with <see cref="JsonDocument"/>.</summary>
    public static JsonDocumentOptions DocumentOptions { get; } =
        new() { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip };

    /// <summary>Sets the reader up now, in place of at the first document. Safe on any thread.</summary>
    public static void Prepare() => ContentReader.Prepare();

    public static string Write(object record) => Json.Write(record, RecordContract.Content, new JsonCall());

    public static T Read<T>(string json, AssetFinder? find = null) => (T)Read(json, typeof(T), find);

    /// <summary>Reads a settings file of the shipped content folder.</summary>
    public static T ReadShipped<T>(params ReadOnlySpan<string> path) =>
        Read<T>(File.ReadAllText(ContentFolder.PathOf(path)));

    public static object Read(string json, Type type, AssetFinder? find = null) =>
        ContentReader.Read(json, type, find, target: null);

    public static void Overwrite(string json, object target, AssetFinder? find = null) =>
        ContentReader.Read(json, target.GetType(), find, target);
}
