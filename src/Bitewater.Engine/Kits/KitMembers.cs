using Bitewater.Engine.Core;

namespace Bitewater.Engine.Kits;

/// <summary>The kits' services of the running game.</summary>
public static class KitMembers
{
    extension(Runtime runtime)
    {
        /// <summary>Fades, flashes and the view shake drawn over the view.</summary>
        public ScreenEffects Effects => runtime.Get<ScreenEffects>();

        /// <summary>The on-screen sticks' and look pad's named axes.</summary>
        public VirtualInput VirtualInput => runtime.Get<VirtualInput>();

        internal Animations Animations => runtime.Get<Animations>();
    }
}
