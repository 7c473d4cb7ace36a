using System.Numerics;
using Bitewater.Engine;
using Bitewater.Game.Flow;
using Bitewater.Game.Ui;

namespace Bitewater.Game.Scenes.Flow;

/// <summary>
/// "AnimationScene", the intro of every level: part 1 glides in from the sea at dusk past a drifting boat,
/// part 2 skims the water to a circling fin and an alligator waiting on the sand. Each part types its caption.
/// Music and waves keep going underneath; Skip (Esc) cuts to the level.
/// </summary>
public static class IntroCutsceneScene
{
    public static void Build(Scene scene)
    {
        MenuStage.DuskSky(scene);
        MenuStage.Shore(scene);
        MenuStage.MainCamera(scene, new Vector3(-30f, 14f, -70f), new Vector3(0f, 2f, 40f));

        SceneObject part1 = Part(scene, "PArt1", "The swamp is quiet tonight...",
            [new(-30f, 14f, -70f), new(-10f, 8f, -35f), new(5f, 4f, -8f)],
            [new(0f, 2f, 40f), new(0f, 2f, 40f), new(0f, 1.5f, 30f)]);
        SceneObject boat = part1.AddChild("Boat");
        MenuStage.Model(boat, "Hull", FlowContent.Boat, Vector3.Zero, 0f);
        boat.AddComponent(new Circler { Center = new Vector3(-15f, 0f, -10f), Radius = 10f, DegreesPerSecond = 6f, Bob = 0.15f });

        SceneObject part2 = Part(scene, "Part2", "...but something is hungry.",
            [new(14f, 2.2f, -10f), new(5f, 1.4f, -6f), new(1f, 1.1f, 4f)],
            [new(-8f, 0.3f, 0f), new(-7f, 0.3f, 1f), new(3f, 0.3f, 16f)]);
        SceneObject shark = part2.AddChild("Shark");
        MenuStage.Model(shark, "Body", FlowContent.Shark, new Vector3(0f, -0.45f, 0f), 0f, 1.5f);
        shark.AddComponent(new Circler { Center = new Vector3(-8f, 0f, 0f), Radius = 4f, DegreesPerSecond = 45f });
        // Half in the water at the edge of the sand, waiting.
        MenuStage.Model(part2, "Alligator", FlowContent.Alligator, new Vector3(3f, 0.05f, 16f), 200f, 1.2f);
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
        timeScale sequencer = director.AddComponent(new timeScale { PArt1 = part1, Part2 = part2 });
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
