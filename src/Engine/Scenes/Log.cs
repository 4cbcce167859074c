using System;
using System.Globalization;
using System.Runtime.CompilerServices;

namespace Hexfable.Engine.Scenes;

public enum LogLevel
{
    Info,
    Warning,
    Error,

    /// <summary>A bug: an uncaught exception or a missing asset. Never switched off.</summary>
    Fault,
}

/// <summary>The engine's log. The host decides where its lines go.</summary>
public static class Log
{
    /// <summary>The game's switch for everything but faults.</summary>
    public static bool Enabled { get; set; } = true;

    /// <summary>The host's say: lines of this level and above are written even while the game's switch is off.</summary>
    public static LogLevel AlwaysFrom { get; set; } = LogLevel.Fault;

    public static event Action<LogLevel, string>? Written;

    public static bool IsOn(LogLevel level) => Written is not null && (Enabled || level >= AlwaysFrom);

    /// <summary>The node or component that the line being written is about, for listeners that care.</summary>
    public static IMortal? Context { get; private set; }

    public static void Write(LogLevel level, string line, IMortal? context = null)
    {
        if (!IsOn(level))
            return;
        Context = context;
        Written?.Invoke(level, line);
        Context = null;
    }

    public static void Info(string line) => Write(LogLevel.Info, line);

    /// <summary>Writes an interpolated line, which is not even formatted while the log is off.</summary>
    public static void Info(ref InfoLine line) => Write(LogLevel.Info, line.Finish());

    public static void Warn(string line) => Write(LogLevel.Warning, line);

    public static void Error(string line) => Write(LogLevel.Error, line);

    public static void Fault(string line)
    {
        if (Written is null)
            Console.Error.WriteLine(line);
        Write(LogLevel.Fault, line);
    }

    public static void Fault(Exception exception, string where) => Fault($"Fault in {where}: {exception}");

    /// <summary>Runs someone else's callback; an exception from it is reported and goes no further.</summary>
    public static void Guard(Action? callback, string where)
    {
        try
        {
            callback?.Invoke();
        }
        catch (Exception exception)
        {
            Fault(exception, where);
        }
    }

    [InterpolatedStringHandler]
    public ref struct InfoLine
    {
        DefaultInterpolatedStringHandler text;

        public InfoLine(int literalLength, int holes, out bool wanted)
        {
            wanted = IsOn(LogLevel.Info);
            text = wanted ? new(literalLength, holes, CultureInfo.InvariantCulture) : default;
        }

        public void AppendLiteral(string literal) => text.AppendLiteral(literal);

        public void AppendFormatted<T>(T value, int alignment = 0, string? format = null) =>
            text.AppendFormatted(value, alignment, format);

        internal string Finish() => text.ToStringAndClear();
    }
}
