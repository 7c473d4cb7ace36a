using Bitewater.Engine.Core;

namespace Bitewater.Engine.Rendering;

/// <summary>Draws a mesh at its object's transform, tinted by its material.</summary>
public sealed class MeshRenderer : Component
{
    public MeshData? Mesh;
    [KeptOnReuse] public Material Material = new();

    // A copy tints and scrolls on its own, not on the template's material.
    protected internal override void OnCopied() => Material = Material.Copy();

    internal override void ResetForReuse(Component template)
    {
        Material from = ((MeshRenderer)template).Material;
        if (ReferenceEquals(Material, from)) Material = from.Copy();
        else FieldBlit.CopyAll(from, Material);
    }
}
