using Bitewater.Engine.Core;
using Bitewater.Engine.Rendering;

namespace Bitewater.Engine.Kits;

/// <summary>
/// The red damage overlay: a copy of a template carrying this is placed in the scene, flashes a tinted texture
/// over the whole view and removes itself when the fade is over. An alpha above 1 holds full strength for the
/// first part of the fade: the pain colour's alpha of 2 holds it for the first half.
/// </summary>
public sealed class PainFlash : Component
{
    public bool HasFlashed { get; private set; }

    public void Flash(Color32 color, float alpha, string? texture, float fadeSeconds)
    {
        Runtime runtime = Runtime;
        float seconds = MathF.Max(0f, fadeSeconds);
        runtime.Effects.StartFlash(color, alpha, texture, seconds);
        HasFlashed = true;
        runtime.Destroy(SceneObject, seconds);
    }

    /// <summary>The colour's alpha is the flash's strength scale; its red, green and blue tint the texture.</summary>
    public void Flash(ColorF color, string? texture, float fadeSeconds) =>
        Flash(new ColorF(color.R, color.G, color.B, 1f).ToColor32(), color.A, texture, fadeSeconds);

    internal override void ResetForCopy() => HasFlashed = false;
}
