using System.Numerics;

namespace Bitewater.Engine.Rendering;

/// <summary>How a mesh is coloured: a tint over its vertex colours, an optional texture and its offset, translucency,
/// and whether its back faces are drawn.</summary>
public sealed class Material
{
    public string Name = "Default";
    public Color32 Tint = new(255, 255, 255, 255);
    /// <summary>A named texture of the game's content, or null.</summary>
    public string? MainTexture;
    /// <summary>The offset of "_MainTex", scrolled by scripts.</summary>
    public Vector2 MainTextureOffset;
    public bool Translucent;
    /// <summary>A rim of light round the shape's edges as the eye sees them, colour and strength (alpha); none by default.</summary>
    public Color32 Rim = new(0, 0, 0, 0);
    /// <summary>Unlit materials ignore the light (sky domes, glows, markers).</summary>
    public bool Unlit;
    /// <summary>Faces turned away from the eye are skipped. Only for closed meshes seen from outside (an alligator, a
    /// tree, the ground from above): under software GL a skipped triangle costs next to nothing, and half of a closed
    /// mesh faces away. Blades of grass and water seen from both sides keep it off.</summary>
    public bool CullBackFaces;
    /// <summary>Off for a solid backdrop that stands behind everything else (the sea's surface seen from below): what
    /// reaches past it, a glow rising through it, is still drawn over it. Translucent materials never write depth.</summary>
    public bool WritesDepth = true;

    public Material Copy() => (Material)MemberwiseClone();

    public void SetTextureOffset(string property, Vector2 offset)
    {
        if (property == "_MainTex") MainTextureOffset = offset;
    }
}
