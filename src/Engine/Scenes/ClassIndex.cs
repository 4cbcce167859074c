using System;
using System.Collections.Generic;
using System.Linq;
using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;

namespace Hexfable.Engine.Scenes;

/// <summary>
/// The classes of an assembly, found by name or base class in its metadata, so that finding one loads no other.
/// Loading every class of a large assembly, as <see cref="Assembly.GetTypes"/> does, takes tens of milliseconds.
/// </summary>
public sealed class ClassIndex
{
    static readonly Dictionary<Assembly, ClassIndex> Indexes = [];

    readonly Module module;
    readonly MetadataReader metadata;
    readonly Dictionary<string, List<int>> tokensByName = [];
    readonly Dictionary<string, Type[]> typesByName = [];

    unsafe ClassIndex(Assembly assembly)
    {
        if (!assembly.TryGetRawMetadata(out var blob, out var length))
            throw new ArgumentException($"{assembly.GetName().Name} has no metadata to read.", nameof(assembly));
        module = assembly.ManifestModule;
        metadata = new MetadataReader(blob, length);
        foreach (var handle in metadata.TypeDefinitions)
        {
            var name = metadata.GetString(metadata.GetTypeDefinition(handle).Name);
            tokensByName.TryAdd(name, []);
            tokensByName[name].Add(MetadataTokens.GetToken(handle));
        }
    }

    /// <summary>The index of an assembly, made at its first use.</summary>
    public static ClassIndex Of(Assembly assembly)
    {
        lock (Indexes)
        {
            if (!Indexes.TryGetValue(assembly, out var index))
                Indexes[assembly] = index = new ClassIndex(assembly);
            return index;
        }
    }

    /// <summary>The classes whose <see cref="MemberInfo.Name"/> this is, nested ones included.</summary>
    /// <remarks>A name is looked up once; games look up the same few classes again and again.</remarks>
    public IReadOnlyList<Type> Named(string name)
    {
        lock (typesByName)
            if (typesByName.TryGetValue(name, out var known))
                return known;
        // Loading the classes can take a while, and others may look up other names meanwhile.
        Type[] types = [.. (tokensByName.GetValueOrDefault(name) ?? []).Select(module.ResolveType)];
        lock (typesByName)
            typesByName.TryAdd(name, types);
        return types;
    }

    /// <summary>The classes that derive from a class of this assembly, however far down.</summary>
    public IEnumerable<Type> Extending(Type baseClass)
    {
        if (baseClass.Module != module)
            throw new ArgumentException($"{baseClass.Name} is not in {module.Name}.", nameof(baseClass));
        var baseHandle = (TypeDefinitionHandle)MetadataTokens.EntityHandle(baseClass.MetadataToken);
        foreach (var handle in metadata.TypeDefinitions)
            if (Derives(handle, baseHandle))
                yield return module.ResolveType(MetadataTokens.GetToken(handle));
    }

    bool Derives(TypeDefinitionHandle type, TypeDefinitionHandle baseClass)
    {
        while (BaseDefinition(metadata.GetTypeDefinition(type).BaseType) is { } parent)
        {
            if (parent == baseClass)
                return true;
            type = parent;
        }
        return false;
    }

    /// <summary>The definition in this assembly that a base class names, through a generic instance too.</summary>
    TypeDefinitionHandle? BaseDefinition(EntityHandle baseType)
    {
        if (baseType.Kind == HandleKind.TypeSpecification)
        {
            var signature = metadata.GetBlobReader(
                metadata.GetTypeSpecification((TypeSpecificationHandle)baseType).Signature
            );
            if (signature.ReadSignatureTypeCode() != SignatureTypeCode.GenericTypeInstance)
                return null;
            signature.ReadSignatureTypeCode(); // Class or value type.
            baseType = signature.ReadTypeHandle();
        }
        return baseType is { IsNil: false, Kind: HandleKind.TypeDefinition } ? (TypeDefinitionHandle)baseType : null;
    }
}
