using System;

namespace Tamber;

/// <summary>Tells editing tools that an enumeration field is a set of bits.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class EnumFlagsAttribute : Attribute;

/// <summary>Tells editing tools where to list a component: at a position, or by another type.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class ComponentOrderAttribute : Attribute
{
    public enum OrderType
    {
        Type = 0,
        Number = 1,
    }

    public readonly uint order;
    public readonly Type? type;
    public readonly OrderType orderType;

    public ComponentOrderAttribute(uint order) => (this.order, orderType) = (order, OrderType.Number);

    public ComponentOrderAttribute(Type type) => (this.type, orderType) = (type, OrderType.Type);
}
