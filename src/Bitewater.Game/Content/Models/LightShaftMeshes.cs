using Bitewater.Engine;

namespace Bitewater.Game.Content;

/// <summary>A set of light shafts built once: all of them merged, all but each one, and each one alone, so the
/// shaft beside the eye can be drawn apart from the rest.</summary>
public sealed class LightShaftMeshes
{
    public LightShaft[] Sheets { get; }
    public MeshData All { get; }
    /// <summary>At index i, every shaft but the i-th.</summary>
    public MeshData[] AllBut { get; }
    /// <summary>At index i, the i-th shaft alone.</summary>
    public MeshData[] Alone { get; }

    public LightShaftMeshes(LightShaft[] sheets)
    {
        Sheets = sheets;
        All = ReefModels.LightShaftMesh(sheets);
        AllBut = new MeshData[sheets.Length];
        Alone = new MeshData[sheets.Length];
        for (int i = 0; i < sheets.Length; i++)
        {
            AllBut[i] = ReefModels.LightShaftMesh(sheets, leaveOut: i);
            Alone[i] = ReefModels.LightShaftMesh(sheets.AsSpan(i, 1));
        }
    }
}
