using Bitewater.Engine;

namespace Bitewater.Game.Content;

/// <summary>A set of light shafts built once: the rest merged with any one or two of them left out, and each one
/// alone, so the shafts beside the eye can be drawn apart from the rest.</summary>
public sealed class LightShaftMeshes
{
    private readonly MeshData[] rest;

    public LightShaft[] Sheets { get; }
    /// <summary>At index i, the i-th shaft alone.</summary>
    public MeshData[] Alone { get; }

    public LightShaftMeshes(LightShaft[] sheets)
    {
        Sheets = sheets;
        int n = sheets.Length;
        Alone = new MeshData[n];
        for (int i = 0; i < n; i++) Alone[i] = ReefModels.LightShaftMesh(sheets.AsSpan(i, 1));
        rest = new MeshData[(n + 1) * (n + 1)];
        for (int a = -1; a < n; a++)
        for (int b = a == -1 ? -1 : a + 1; b < n; b++)
            rest[Index(a, b)] = ReefModels.LightShaftMesh(sheets, a, b);
    }

    /// <summary>Every shaft but <paramref name="first"/> and <paramref name="second"/> (-1 for none).</summary>
    public MeshData AllBut(int first = -1, int second = -1)
    {
        if (first > second) (first, second) = (second, first);
        return rest[Index(first, second)];
    }

    public MeshData All => AllBut();

    private int Index(int a, int b) => (a + 1) * (Sheets.Length + 1) + b + 1;
}
