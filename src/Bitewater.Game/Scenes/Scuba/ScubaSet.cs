using System.Numerics;
using Bitewater.Engine;
using Bitewater.Game.Hunt;
using Bitewater.Game.Scenes.GamePlay;

namespace Bitewater.Game.Scenes.Scuba;

/// <summary>
/// The dive's set in "GamePlay": the sea, the diver and the ten level groups under the level switch, all laid out
/// hidden; the level controller shows them when the stored mode is the dive, and the sea's look comes with them.
/// </summary>
public static class ScubaSet
{
    public static readonly SkyMaterial SeaDay = new()
    {
        Name = "SeaDay",
        Zenith = new Color32(60, 120, 200, 255),
        Horizon = new Color32(180, 215, 235, 255),
        Ground = new Color32(20, 70, 110, 255),
    };

    public static ScubaSetParts Build(Scene scene, PlayHudParts play, GameController controller)
    {
        SceneObject world = scene.CreateObject("Scuba_World");
        world.AddComponent(new EnvironmentLook
        {
            Sky = SeaDay,
            FogEnabled = true,
            FogColor = new Color32(20, 95, 130, 255),
            FogStart = 8f,
            FogEnd = 70f,
            LightDirection = Vector3.Normalize(new Vector3(0.2f, -1f, 0.3f)),
            LightColor = new Color32(200, 235, 255, 255),
            AmbientColor = new Color32(60, 110, 140, 255),
        });
        world.SetActive(false);

        SceneObject scubaPlayer = scene.CreateObject("Scuba_Player");
        scubaPlayer.SetActive(false);
        SceneObject levelActivator = scene.CreateObject("LevelActivator");
        for (int i = 1; i <= 10; i++) scene.CreateObject("Level" + i, levelActivator).SetActive(false);
        levelActivator.AddComponent(new LevelActivator { ObjectiveText = play.ObjectiveText });
        levelActivator.SetActive(false);

        SceneObject tutorial = PlayHud.Tutorial(play, "Toturial_scuba", "HOW TO DIVE", controller,
            ("Swim", "W A S D  /  stick, bottom left"),
            ("Look", "drag on the right  /  arrow keys"),
            ("Up / down", "the UP and DOWN buttons"),
            ("Goal", "reach each marked point, follow the map"),
            ("Beware", "sharks bite: keep moving"),
            ("Pause", "II  /  Esc"));

        return new ScubaSetParts { Player = scubaPlayer, Objects = [world, levelActivator], Tutorial = tutorial };
    }
}
