using Bitewater.Engine.Core;

namespace Bitewater.Engine.Audio;

/// <summary>The sound system of the running game.</summary>
public static class AudioMembers
{
    extension(Runtime runtime)
    {
        public AudioSystem Audio => runtime.Get<AudioSystem>();
    }
}
