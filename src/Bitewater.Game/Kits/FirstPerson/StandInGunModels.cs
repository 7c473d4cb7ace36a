/*
 * Builds small meshes from coloured boxes, a new one on each call, so a caller that wants to share
 * a mesh must keep the result. The guns and the arms are laid out round one common origin at the
 * grip, so shifting one gun's boxes alone moves it out of the hands.
 */
using System.Numerics;
using Bitewater.Engine;

namespace Bitewater.Game.Kits.FirstPerson;

/// <summary>Box guns, arms and flash for the view models, barrels along +z from the grip.</summary>
public static class StandInGunModels
{
    private static readonly Color32 Steel = new(58, 60, 66);
    private static readonly Color32 DarkSteel = new(34, 35, 40);
    private static readonly Color32 Wood = new(110, 70, 38);
    private static readonly Color32 Sleeve = new(70, 82, 52);
    private static readonly Color32 Skin = new(196, 150, 118);
    private static readonly Color32 Flash = new(255, 214, 96);

    public static MeshData M1911() => new BoxMeshBuilder()
        .Box(new Vector3(0f, 0.02f, 0.06f), new Vector3(0.035f, 0.035f, 0.2f), Steel)
        .Box(new Vector3(0f, -0.04f, 0f), new Vector3(0.03f, 0.09f, 0.045f), DarkSteel)
        .Build();

    /// <summary>
    /// Read as centre and full size, the barrel spans z -0.03 to 0.59 and the stock -0.25 to 0.01;
    /// the overlap leaves no gap between them.
    /// </summary>
    public static MeshData Shotgun() => new BoxMeshBuilder()
        .Box(new Vector3(0f, 0.02f, 0.28f), new Vector3(0.035f, 0.035f, 0.62f), Steel)
        .Box(new Vector3(0f, -0.01f, 0.22f), new Vector3(0.04f, 0.03f, 0.2f), Wood)
        .Box(new Vector3(0f, -0.02f, -0.12f), new Vector3(0.045f, 0.07f, 0.26f), Wood)
        .Build();

    public static MeshData Sniper() => new BoxMeshBuilder()
        .Box(new Vector3(0f, 0.02f, 0.36f), new Vector3(0.025f, 0.025f, 0.8f), DarkSteel)
        .Box(new Vector3(0f, 0.075f, 0.12f), new Vector3(0.04f, 0.04f, 0.24f), Steel)
        .Box(new Vector3(0f, -0.02f, -0.1f), new Vector3(0.045f, 0.07f, 0.3f), Wood)
        .Build();

    /// <summary>Forearms reaching from below the view to the grip.</summary>
    public static MeshData Arms() => new BoxMeshBuilder()
        .Box(new Vector3(0.02f, -0.09f, -0.16f), new Vector3(0.07f, 0.07f, 0.3f), Sleeve)
        .Box(new Vector3(0f, -0.05f, -0.01f), new Vector3(0.06f, 0.05f, 0.07f), Skin)
        .Build();

    /// <summary>
    /// Centred on its own origin, not on a muzzle, so it has to be placed out along +z at the
    /// barrel's end.
    /// </summary>
    public static MeshData MuzzleFlash() => new BoxMeshBuilder()
        .Box(Vector3.Zero, new Vector3(0.08f, 0.08f, 0.12f), Flash)
        .Build();
}
