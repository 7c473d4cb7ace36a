using System.Numerics;
using Bitewater.Engine;
using Bitewater.Game.Content;
using Bitewater.Game.Ui;

namespace Bitewater.Game.Flow.Screens;

/// <summary>
/// "AnimationScene", the intro of every level: the first shot glides in over the trees and across the lagoon at dusk, past a drifting boat,
/// the second skims the water to a circling fin and an alligator waiting on the sand. Each shot types its caption.
/// Music and waves keep going underneath; Skip (Esc) cuts to the level.
/// </summary>
public static class IntroCutsceneScene
{
    public static void Build(Scene scene, ModeTable modes)
    {
        MenuStage.DuskSky(scene);
        MenuStage.Shore(scene);
        MenuStage.MainCamera(scene, new Vector3(-30f, 18f, 80f), new Vector3(0f, 0f, 30f));

        // First shot: in from over the far trees, down across the lagoon to the pier, past a drifting boat.
        SceneObject part1 = Part(scene, "PArt1", "The swamp is quiet tonight...",
            [new(-30f, 18f, 80f), new(-12f, 9f, 48f), new(8f, 3.5f, 20f)],
            [new(0f, 0f, 30f), new(2f, 0f, 22f), new(12f, 0.6f, 10f)]);
        SceneObject boat = part1.AddChild("Boat");
        MenuStage.Model(boat, "Hull", FlowContent.Boat, Vector3.Zero, 0f);
        boat.AddComponent(new Circler { Center = new Vector3(-6f, 0f, 32f), Radius = 9f, DegreesPerSecond = 6f, Bob = 0.12f });

        // Second shot: low over the water, past a circling fin, to an alligator waiting half in the water.
        Vector3 gator = FlowContent.OnRing(250f, 1f) - new Vector3(0f, 0.1f, 0f);
        Vector3 toWater = new Vector3(TerrainModels.LagoonCentre.X, 0f, TerrainModels.LagoonCentre.Y) - gator;
        SceneObject part2 = Part(scene, "Part2", "...but something is hungry.",
            [new(14f, 1.8f, 30f), new(4f, 1.3f, 26f), new(-8f, 0.9f, 14f)],
            [new(-2f, 0.3f, 32f), new(-3f, 0.3f, 30f), gator]);
        SceneObject shark = part2.AddChild("Shark");
        MenuStage.Model(shark, "Body", FlowContent.Shark, new Vector3(0f, -0.4f, 0f), 0f);
        shark.AddComponent(new Circler { Center = new Vector3(-2f, 0f, 32f), Radius = 4f, DegreesPerSecond = 45f });
        MenuStage.Model(part2, "Alligator", FlowContent.Alligator, gator, MathF.Atan2(toWater.X, toWater.Z) * Euler.Rad2Deg);
        part2.SetActive(false);

        SceneObject music = scene.CreateObject("Music");
        music.AddComponent(new AudioSource { Clip = FlowContent.CutsceneMusic, Loop = true });
        music.AddComponent(new FirstAnimation());
        SceneObject waves = scene.CreateObject("Waves");
        waves.AddComponent(new AudioSource { Clip = FlowContent.OceanAmbience, Volume = 0.6f });
        waves.AddComponent(new PlaySound());

        // Last of the canvases, so the bars, Skip and the loading image draw over the captions.
        SceneObject canvas = UiKit.Canvas(scene, "Canvas");
        UiKit.Panel(canvas, "TopBar", new UiRect { AnchorMin = new Vector2(0f, 0f), AnchorMax = new Vector2(1f, 0f), Pivot = new Vector2(0.5f, 0f), Size = new Vector2(0f, 70f) },
            new Color32(0, 0, 0, 255), radius: 0f, outline: false);
        UiKit.Panel(canvas, "BottomBar", new UiRect { AnchorMin = new Vector2(0f, 1f), AnchorMax = new Vector2(1f, 1f), Pivot = new Vector2(0.5f, 1f), Size = new Vector2(0f, 70f) },
            new Color32(0, 0, 0, 255), radius: 0f, outline: false);

        SceneObject director = scene.CreateObject("Cutscene");
        director.AddComponent(new AnimationScene());
        timeScale sequencer = director.AddComponent(new timeScale { PArt1 = part1, Part2 = part2, Table = modes });
        Button skip = UiKit.Button(canvas, "SkipButton", "Skip", UiKit.At(1f, 1f, -100f, -35f, 150f, 50f), Palette.Slate, 24f)
            .OnClick(sequencer, nameof(timeScale.Skip))
            .WithShortcut(Key.Escape, "Esc", GamepadButton.FaceRight);
        sequencer.SkipBtn = skip.SceneObject;
        sequencer.Loading = UiKit.LoadingImage(canvas);
    }

    /// <summary>One part: its camera move and its caption, typed when the part is first shown.</summary>
    private static SceneObject Part(Scene scene, string name, string caption, Vector3[] points, Vector3[] targets)
    {
        SceneObject part = scene.CreateObject(name);
        part.AddChild("Shot").AddComponent(new CameraGlide { Points = points, Targets = targets, Seconds = 5f });
        SceneObject captionCanvas = part.AddChild("CaptionCanvas");
        captionCanvas.AddComponent(new Canvas());
        // Left-aligned, so the line grows to the right as it is typed instead of shifting about.
        TextLabel label = UiKit.Label(captionCanvas, "Caption", caption, UiKit.At(0f, 1f, 590f, -115f, 1000f, 64f), 44f, Palette.White, TextAlign.Left);
        label.SceneObject.AddComponent(new TextTyper { letterPause = 0.1f });
        return part;
    }
}
