using System;
using System.Globalization;
using System.Runtime.CompilerServices;
using Hexfable.Engine.Scenes;
using EngineLog = Hexfable.Engine.Scenes.Log;

namespace Tamber;

/// <summary>The game's log, whose lines start with the frame number, with a text overlay and lines drawn over the scene.</summary>
public sealed partial class Debug : SingletonComponent<Debug>
{
    /// <summary>The scene's log, or a loose one between scenes, so that writing a line never fails.</summary>
    public static new Debug Instance => InstanceOrNull ?? new Debug { isDebugPrint = false };

    public void Log(string format, params ReadOnlySpan<object?> args) => Write(LogLevel.Info, null, format, args);

    public void Log(IMortal obj, string format, params ReadOnlySpan<object?> args) =>
        Write(LogLevel.Info, obj, format, args);

    public void Warn(string format, params ReadOnlySpan<object?> args) => Write(LogLevel.Warning, null, format, args);

    public void Warn(IMortal obj, string format, params ReadOnlySpan<object?> args) =>
        Write(LogLevel.Warning, obj, format, args);

    public void Err(string format, params ReadOnlySpan<object?> args) => Write(LogLevel.Error, null, format, args);

    public void Err(IMortal obj, string format, params ReadOnlySpan<object?> args) =>
        Write(LogLevel.Error, obj, format, args);

    /// <summary>Logs a message with the place in the source that it comes from.</summary>
    public static void Puts(
        string mes = "",
        [CallerMemberName] string member = "",
        [CallerFilePath] string file = "",
        [CallerLineNumber] int line = 0
    ) => EngineLog.Info($"{Clock.Frame}:{file}:{line}:{member}:{mes}");

    protected override void OnCreate()
    {
        if (IsSecondCopy)
            RemoveFromNode();
    }

    protected override void OnStart()
    {
        isDebugPrint = false;
        (drawLineNum, drawLineMax, drawLines) = (0, DrawLineStep, new DrawLineParam[DrawLineStep]);
        _dputs = null;
        lastClearFrameCount = Clock.Frame;
        ChangeScreenSize();
    }

    protected override void OnLateUpdate() => PlaceOverlay();

    protected override void OnDestroy() => overlay?.Destroy();

    static void Write(LogLevel level, IMortal? context, string format, ReadOnlySpan<object?> args)
    {
        if (EngineLog.IsOn(level))
            EngineLog.Write(level, $"{Clock.Frame}:{Format(format, args)}", context);
    }

    /// <summary>Without arguments the text stands as it is: it may be JSON, braces and all.</summary>
    static string Format(string format, ReadOnlySpan<object?> args) =>
        args.IsEmpty ? format : string.Format(CultureInfo.InvariantCulture, format, args);
}
