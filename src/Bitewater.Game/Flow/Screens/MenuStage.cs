using System.Numerics;
using Bitewater.Engine;
using Bitewater.Game.Content;
using Bitewater.Game.Ui;

namespace Bitewater.Game.Flow.Screens;

/// <summary>The pieces every screen outside play shares: the main camera with its sound source, the sky,
/// the lagoon shore behind the menus and the title at the top.</summary>
internal static class MenuStage
{
    private const string MainCameraName = "Main Camera";

    /// <summary>The main camera, looking from <paramref name="position"/> at <paramref name="lookAt"/>; its sound source plays the clicks.</summary>
    public static SceneObject MainCamera(Scene scene, Vector3 position, Vector3 lookAt)
    {
        SceneObject camera = scene.CreateObject(MainCameraName);
        camera.LocalPosition = position;
        camera.LookAt(lookAt);
        camera.AddComponent(new Camera { IsMain = true, FieldOfView = 55f, ClearColor = new Color32(40, 80, 120) });
        camera.AddComponent(new AudioSource());
        return camera;
    }

    /// <summary>The shore under a day or dusk sky, and the main camera on the near bank looking across the lagoon, swaying a little.</summary>
    public static SceneObject Backdrop(Scene scene, Vector3 eye, Vector3 lookAt, bool dusk = false)
    {
        if (dusk) DuskSky(scene);
        else DaySky(scene);
        Shore(scene);
        SceneObject camera = MainCamera(scene, eye, lookAt);
        camera.AddComponent(new CameraSway { LookAt = lookAt });
        return camera;
    }

    public static void DaySky(Scene scene)
    {
        SceneEnvironment env = scene.Environment;
        env.Sky = new SkyMaterial { Name = "Shore day", Zenith = new Color32(60, 125, 195), Horizon = new Color32(200, 225, 235), Ground = new Color32(30, 90, 110) };
        env.FogColor = new Color32(185, 212, 225);
        env.FogStart = 60f;
        env.FogEnd = 260f;
    }

    public static void DuskSky(Scene scene)
    {
        SceneEnvironment env = scene.Environment;
        env.Sky = new SkyMaterial { Name = "Swamp dusk", Zenith = new Color32(22, 30, 70), Horizon = new Color32(235, 130, 90), Ground = new Color32(20, 40, 55) };
        env.FogColor = new Color32(120, 90, 100);
        env.FogStart = 30f;
        env.FogEnd = 200f;
        env.LightDirection = Vector3.Normalize(new Vector3(0.6f, -0.35f, 0.5f));
        env.LightColor = new Color32(255, 190, 150);
        env.AmbientColor = new Color32(70, 70, 100);
    }

    /// <summary>The lagoon and its shore: the ground, the water (the plane y = 0) and the scenery round it.
    /// The near bank at the origin is open; cameras stand there and look up +z across the water.</summary>
    public static SceneObject Shore(Scene scene)
    {
        SceneObject shore = scene.CreateObject("Shore");
        // The ground is seen from above only; the scenery's solids are closed.
        Model(shore, "Ground", FlowContent.Ground, Vector3.Zero, 0f).Material.CullBackFaces = true;
        SwampSceneryMeshes scenery = FlowContent.Scenery;
        for (int i = 0; i < scenery.Solids.Count; i++)
            Model(shore, "Scenery" + (i + 1), scenery.Solids[i], Vector3.Zero, 0f).Material.CullBackFaces = true;
        for (int i = 0; i < scenery.Blades.Count; i++) Model(shore, "Sheets" + (i + 1), scenery.Blades[i], Vector3.Zero, 0f);
        // Last, as see-through things draw after the solid ones.
        Model(shore, "Water", FlowContent.Water, Vector3.Zero, 0f).Material.Translucent = true;
        return shore;
    }

    public static MeshRenderer Model(SceneObject parent, string name, MeshData mesh, Vector3 position, float yawDegrees, float scale = 1f)
    {
        SceneObject obj = parent.AddChild(name);
        obj.LocalPosition = position;
        obj.LocalEulerAngles = new Vector3(0f, yawDegrees, 0f);
        obj.LocalScale = new Vector3(scale);
        return obj.AddComponent(new MeshRenderer { Mesh = mesh, Material = new Material { Name = name } });
    }

    /// <summary>The screen's title at the top, with an optional line beneath.</summary>
    public static void Title(SceneObject canvas, string title, string? subtitle = null)
    {
        UiKit.Label(canvas, "Title", title, UiKit.At(0.5f, 0f, 0f, 62f, 1100f, 80f), 58f, Palette.Sand);
        if (subtitle != null)
            // White and bold with its shadow: grey thin text was lost on the bright sky.
            UiKit.Label(canvas, "Subtitle", subtitle, UiKit.At(0.5f, 0f, 0f, 118f, 1100f, 36f), 24f, Palette.White);
    }
}
