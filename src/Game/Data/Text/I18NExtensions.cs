using System;
using System.Linq;

namespace Hexfable.Data;

/// <summary>Operations on texts that come from players or from the network.</summary>
public static class I18NExtensions
{
    public static bool ContainSurrogatePair(this string s)
    {
        ArgumentNullException.ThrowIfNull(s);
        return s.Zip(s.Skip(1), char.IsSurrogatePair).Contains(true);
    }

    /// <summary>Drops trailing white space and every carriage return.</summary>
    public static string TrimEndUnifyLF(this string s) => s.TrimEnd().Replace("\r", "");
}
