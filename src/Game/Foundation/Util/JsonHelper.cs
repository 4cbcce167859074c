using System.Linq;
using Hexfable.Engine.Storage;

namespace Tamber;

/// <summary>JSON text of single values and arrays, and copies made through JSON.</summary>
public static class JsonHelper
{
    public sealed class Wrapper<T>
    {
        public T[] array = [];
    }

    public sealed class Wrapper2<T>
    {
        public T? obj;
    }

    /// <summary>A record as an object of its fields; a whole number, text or float as <c>{"obj":value}</c>.</summary>
    public static string ToJson<T>(T obj) =>
        typeof(T) == typeof(int) || typeof(T) == typeof(string) || typeof(T) == typeof(float)
            ? Json.Write(new Wrapper2<T> { obj = obj })
            : Json.Write(obj);

    public static string toJsonArray<T>(T[]? objs) =>
        objs is null ? "<null>" : $"[{string.Join(",", objs.Select(ToJson))}]";

    public static T[] getJsonArray<T>(string json) => Json.Read<Wrapper<T>>("{ \"array\": " + json + "}").array;

    public static T DeepCopy<T>(T obj)
        where T : notnull => Json.Copy<T>(obj);
}
