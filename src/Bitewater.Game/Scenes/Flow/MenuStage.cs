using System.Numerics;
using Bitewater.Engine;
using Bitewater.Game.Ui;

namespace Bitewater.Game.Scenes.Flow;

/// <summary>The pieces every screen outside play shares: the main camera with its sound source, the sky,
/// the sea shore behind the menus and the title at the top.</summary>
internal static class MenuStage
{
    public const string MainCameraName = "Main Camera";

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

    /// <summary>The shore under a day or dusk sky, and the main camera looking at it from the sea, swaying a little.</summary>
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

    /// <summary>The sea and its shore (sand, grass, palms, rocks and reeds), with the sea toward -z.</summary>
    public static SceneObject Shore(Scene scene)
    {
        SceneObject shore = scene.CreateObject("Shore");
        Model(shore, "Sea", FlowContent.Sea, new Vector3(0f, 0f, 0f), 0f).Material.Translucent = true;
        Model(shore, "Beach", FlowContent.Shore, Vector3.Zero, 0f);
        for (int i = 0; i < 7; i++)
        {
            float x = -48f + i * 16f + (i % 2) * 5f;
            Model(shore, "Palm" + (i + 1), FlowContent.Palm, new Vector3(x, 0.6f, 52f + (i % 3) * 5f), i * 47f);
        }
        for (int i = 0; i < 5; i++)
            Model(shore, "Rock" + (i + 1), FlowContent.Rock, new Vector3(-36f + i * 19f, 0.3f, 24f + (i % 2) * 6f), i * 71f);
        for (int i = 0; i < 6; i++)
            Model(shore, "Reeds" + (i + 1), FlowContent.Reeds, new Vector3(-30f + i * 12f, 0.4f, 21f + (i % 3) * 2f), i * 33f);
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
            UiKit.Label(canvas, "Subtitle", subtitle, UiKit.At(0.5f, 0f, 0f, 118f, 1100f, 36f), 24f, Palette.Muted, bold: false);
    }
}
