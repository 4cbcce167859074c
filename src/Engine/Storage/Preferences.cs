/*
 * Passes each call to the PreferenceStore that World shares, so no state is kept here. Attach
 * comes first, as it replaces the values and drops any set earlier; without it, Save succeeds but
 * writes nothing.
 */
using System.Collections.Generic;
using Hexfable.Engine.Scenes;

namespace Hexfable.Engine.Storage;

/// <summary>The running game's key-value store. Changes reach the disk on <see cref="Save"/>.</summary>
public static class Preferences
{
    static PreferenceStore Store => World.Shared<PreferenceStore>();

    /// <inheritdoc cref="PreferenceStore.Troubles"/>
    public static Queue<StorageTrouble> Troubles => Store.Troubles;

    /// <inheritdoc cref="PreferenceStore.Report"/>
    public static void Report(StorageTrouble trouble) => Store.Report(trouble);

    /// <inheritdoc cref="PreferenceStore.Attach"/>
    public static void Attach(DataFolder folder) => Store.Attach(folder);

    public static bool HasKey(string key) => Store.Values.ContainsKey(key);

    /// <summary>
    /// The fallback also stands in for a value that is null or not text.
    /// </summary>
    public static string GetString(string key, string fallback = "") => Store.Get(key, fallback);

    public static void SetString(string key, string value) => Store.Values[key] = value;

    /// <summary>
    /// Text such as "5", or a number beyond the range of int such as 3000000000, gives the
    /// fallback.
    /// </summary>
    public static int GetInt(string key, int fallback = 0) => Store.Get(key, fallback);

    public static void SetInt(string key, int value) => Store.Values[key] = value;

    /// <summary>
    /// Clears spare keys made by SetAside too; the file keeps its contents until Save.
    /// </summary>
    public static void DeleteAll() => Store.Values.Clear();

    /// <inheritdoc cref="PreferenceStore.Save"/>
    public static bool Save() => Store.Save();

    /// <inheritdoc cref="PreferenceStore.Settle"/>
    public static bool Settle() => Store.Settle();

    /// <inheritdoc cref="PreferenceStore.SetAside"/>
    public static void SetAside(string key) => Store.SetAside(key);
}
