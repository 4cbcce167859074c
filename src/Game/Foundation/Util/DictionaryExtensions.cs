/*
 * Wraps the indexer and TryGetValue, so writing a present key overwrites it and reading an absent
 * one falls back.
 */
using System.Collections.Generic;

namespace Tamber;

/// <summary>Dictionary access that never fails on a key.</summary>
public static class DictionaryExtensions
{
    public static void AddOrReplace<TKey, TValue>(this IDictionary<TKey, TValue> dictionary, TKey key, TValue value) =>
        dictionary[key] = value;

    /// <summary>
    /// A key stored with null returns that null, not the default.
    /// </summary>
    public static TValue GetOrDefault<TKey, TValue>(
        this IDictionary<TKey, TValue> dictionary,
        TKey key,
        TValue defaultValue
    ) => dictionary.TryGetValue(key, out var value) ? value : defaultValue;
}
