using System;
using Hexfable.Engine.Scenes;

namespace Hexfable.Shell;

/// <summary>Shows a node only in certain builds, on certain systems or while certain menus are on.</summary>
public sealed class ModalObjectInject : Component
{
#if DEBUG
    const bool IsDebugBuild = true;
#else
    const bool IsDebugBuild = false;
#endif

    /// <summary>The node to show or hide.</summary>
    public Node 対象のオブジェクト = null!;

    /// <summary>Hide outside the engine's editor. The game never runs in one.</summary>
    public bool エディタ以外なら非表示;

    /// <summary>Hide outside debug builds.</summary>
    public bool DEBUG_BUILD以外なら非表示;

    /// <summary>Hide on iOS.</summary>
    public bool iOS時に非表示;

    /// <summary>Hide on Android.</summary>
    public bool Android時に非表示;

    /// <summary>Hide during the tutorial. It has no effect.</summary>
    public bool チュートリアル中なら非表示;

    /// <summary>Hide unless the beta menu is on.</summary>
    public bool ベータメニューオン状態でなければ非表示;

    /// <summary>Hide unless the debug menu is on.</summary>
    public bool 開発デバッグオン状態でなければ非表示;

    bool IsHidden =>
        エディタ以外なら非表示
        || (DEBUG_BUILD以外なら非表示 && !IsDebugBuild)
        || (iOS時に非表示 && OperatingSystem.IsIOS())
        || (Android時に非表示 && OperatingSystem.IsAndroid())
        || (ベータメニューオン状態でなければ非表示 && GameEnv.InstanceOrNull is not { isBetaMenu: true })
        || (開発デバッグオン状態でなければ非表示 && GameEnv.InstanceOrNull is not { isDebugMenu: true });

    public void ForceOnEnable() => 対象のオブジェクト.SetActive(!IsHidden);

    protected override void OnEnable() => ForceOnEnable();
}
