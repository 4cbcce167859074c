using System.Linq;
using Hexfable.Engine.Scenes;

namespace Hexfable.Shell;

/// <summary>A list of sounds for controls and animation events to play by number.</summary>
public sealed class PlayAudioClip : Component
{
    /// <summary>The clips, as names of fields of the <see cref="AudioManager"/>.</summary>
    public string[]? クリップ;

    public void PlayOneShot(int no) => AudioManager.PlayOneShot(クリップ?.ElementAtOrDefault(no));
}
