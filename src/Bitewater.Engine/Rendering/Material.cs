using System.Numerics;

namespace Bitewater.Engine;

/// <summary>How a mesh is coloured: a tint over its vertex colours, an optional texture and its offset, and translucency.</summary>
public sealed class Material
{
    public string Name = "Default";
    public Color32 Tint = new(255, 255, 255, 255);
    /// <summary>A named texture of the game's content, or null.</summary>
    public string? MainTexture;
    /// <summary>The offset of "_MainTex", scrolled by scripts.</summary>
    public Vector2 MainTextureOffset;
    public bool Translucent;
    /// <summary>Unlit materials ignore the light (sky domes, glows, markers).</summary>
    public bool Unlit;

    public Material Copy() => (Material)MemberwiseClone();

    public void SetTextureOffset(string property, Vector2 offset)
    {
        if (property == "_MainTex") MainTextureOffset = offset;
    }
}
