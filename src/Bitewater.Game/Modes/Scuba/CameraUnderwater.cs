/*
 * Compares the camera's height with a stored water level in each Update and swaps the scene's look
 * on a crossing. The trigger events only record the level and the two surface renderers, so the
 * look changes at a later Update. The fog and sky set here belong to the scene, not the camera, so
 * CameraManager restores the above-water look and clears the level before it switches a camera
 * off.
 */
using Bitewater.Engine;
using Bitewater.Game.Flow;

namespace Bitewater.Game.Modes.Scuba;

/// <summary>
/// On each of the diver's cameras: switches the scene between the above-water and the under-water look as the
/// camera crosses the level of the water volume it is in (fog, sky, the surface seen from above or below, the
/// under-water backdrop, overlay and bubbles).
/// </summary>
public sealed class CameraUnderwater : Script
{
    public SceneObject? causticLight;
    public ColorF underwaterFogColor = new(0f, 0.619f, 0.78f, 1f);
    internal float waterLevel = NoWater;
    private MeshRenderer? aboveWaterMesh;
    private MeshRenderer? belowWaterMesh;
    private bool cameraUnderwater;
    private CameraManager? camManager;
    private Color32 startingFogColor;
    public SceneObject? WaterBg;
    public SceneObject? WaterBgCanvas;
    public SceneObject? Bubbles;
    public SkyMaterial? sky_Next;
    public SkyMaterial? sky_Prev;

    /// <summary>The water level of a camera in no water volume.</summary>
    public const float NoWater = -999f;

    public float WaterLevel => waterLevel;
    public bool IsUnderwater => cameraUnderwater;

    protected override void Start()
    {
        camManager = FindManager();
        startingFogColor = Scene.Environment.FogColor;
    }

    protected override void Update()
    {
        float y = SceneObject.Position.Y;
        // The flag makes a completed switch run once per crossing. With the level at 10, a height
        // of 9.9 goes under, and exactly 10 counts as above.
        if (y < waterLevel && !cameraUnderwater) ResetToBelowWater();
        else if (y >= waterLevel && cameraUnderwater) ResetToAboveWater();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.SceneObject.Tag == Tags.Water)
        {
            // The level is the height of the water object's origin, not the top of its collider.
            waterLevel = other.SceneObject.Position.Y;
            aboveWaterMesh = other.GetComponent<MeshRenderer>();
            belowWaterMesh = other.SceneObject.GetChild(0)?.GetComponent<MeshRenderer>();
        }
        Log.Write("Waterlevel" + waterLevel);
    }

    protected override void OnTriggerExit(Collider other)
    {
        // The renderers are kept: the next Update finds the height above -999 and needs them to
        // restore the surface.
        if (other.SceneObject.Tag == Tags.Water) waterLevel = NoWater;
        Log.Write("Waterlevel" + waterLevel);
    }

    public void ResetToBelowWater()
    {
        // Returning before the flag is set lets Update try again each frame until both renderers
        // are known.
        if (aboveWaterMesh == null || belowWaterMesh == null) return;
        cameraUnderwater = true;
        Scene.Environment.FogEnabled = true;
        Scene.Environment.Sky = sky_Next!;
        aboveWaterMesh.Enabled = false;
        belowWaterMesh.Enabled = true;
        WaterBg?.SetActive(true);
        WaterBgCanvas?.SetActive(true);
        Bubbles?.SetActive(true);
    }

    public void ResetToAboveWater()
    {
        // A camera that has met no water leaves the scene's fog and sky untouched.
        if (aboveWaterMesh == null || belowWaterMesh == null) return;
        cameraUnderwater = false;
        Scene.Environment.FogEnabled = false;
        Scene.Environment.Sky = sky_Prev!;
        aboveWaterMesh.Enabled = true;
        belowWaterMesh.Enabled = false;
        WaterBg?.SetActive(false);
        WaterBgCanvas?.SetActive(false);
        Bubbles?.SetActive(false);
    }

    public void ResetCamera()
    {
        ResetToAboveWater();
        waterLevel = NoWater;
    }

    private CameraManager? FindManager()
    {
        for (int i = 0; i < Scene.Scripts.Count; i++)
            if (Scene.Scripts[i] is CameraManager manager) return manager;
        return null;
    }
}
