using Bitewater.Engine.Core;

namespace Bitewater.Engine.Kits;

/// <summary>
/// The camera fade: adding it to an object adds the full-screen fade layer. Fades run in game time, and fades
/// asked for together run one after the other, so a fade out then in goes to black and back. The fade belongs
/// to the view, not to this object: it runs on when the object is removed.
/// </summary>
public sealed class ScreenFade : Component
{
    /// <summary>Fades the view to black over <paramref name="seconds"/>.</summary>
    public void FadeOut(float seconds)
    {
        ScreenEffects effects = Runtime.Effects;
        effects.AddFadeLayer();
        effects.FadeOut(seconds);
    }

    /// <summary>Starts the view at black and clears it over <paramref name="seconds"/>.</summary>
    public void FadeIn(float seconds)
    {
        ScreenEffects effects = Runtime.Effects;
        effects.AddFadeLayer();
        effects.FadeIn(seconds);
    }

    internal override void OnAdded()
    {
        if (SceneObject.Scene != null) Runtime.Effects.AddFadeLayer();
    }

    internal override void OnLiveChanged(bool live)
    {
        if (live) Runtime.Effects.AddFadeLayer();
    }
}
