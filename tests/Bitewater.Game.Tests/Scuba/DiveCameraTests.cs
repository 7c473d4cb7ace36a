using System.Numerics;
using Bitewater.Engine;
using Bitewater.Game.Flow;
using Bitewater.Game.Modes.Scuba;
using Bitewater.Game.Modes.Scuba.Scenes;

namespace Bitewater.Game.Tests.Scuba;

/// <summary>What the player sees of the dive: the camera kept out of the reef, sharks in the way faded, the way
/// marker clear of the HUD, and the rings' and the dive's ends marked.</summary>
public sealed class DiveCameraTests
{
    public enum Obstacle { ArchPillar, UnderTheArch, WreckHull, Rock, Sand }

    [Theory]
    [InlineData(Obstacle.ArchPillar)]
    [InlineData(Obstacle.UnderTheArch)]
    [InlineData(Obstacle.WreckHull)]
    [InlineData(Obstacle.Rock)]
    [InlineData(Obstacle.Sand)]
    public void The_camera_pulls_in_rather_than_sit_inside_the_reef(Obstacle obstacle)
    {
        var play = new ScubaDriver(1);
        play.BeginPlaying();
        DiverCamera camera = play.Camera;
        // The diver a little way off the obstacle, looking away from it, so the arm reaches back into it.
        (Vector3 diver, float yaw, float pitch) = obstacle switch
        {
            Obstacle.ArchPillar => (play.Host.Find("Scuba_World/ReefColliders/ArchLeft").Position + new Vector3(0f, 0f, -3.8f), 180f, 0f),
            Obstacle.UnderTheArch => (UnderTheSpan(play), 0f, 30f),
            Obstacle.WreckHull => (play.Host.Find("Scuba_World/ReefColliders/WreckHull").Position + new Vector3(0f, 1f, -4.2f), 180f, 0f),
            Obstacle.Rock => RockSpot(play),
            _ => (ScubaContent.OnFloor(-30f, 4f, 1.2f), 0f, -45f),
        };
        play.Diver.Position = diver;
        camera.Face(yaw, pitch);
        play.Host.Step(2);

        Vector3 eye = camera.SceneObject.Position;
        Assert.True(camera.Arm < camera.Distance - 0.5f, $"arm {camera.Arm:0.00}");
        var inside = new List<Collider>();
        play.Host.Scene.Physics.OverlapSphere(eye, 0.15f, inside);
        inside.RemoveAll(c => c.SceneObject.Tag == Tags.Sharks || c.SceneObject == play.Diver);
        Assert.Empty(inside);
        Assert.True(eye.Y > ScubaContent.FloorAt(eye.X, eye.Z) + 0.2f);
    }

    [Fact]
    public void Kelp_behind_the_diver_leaves_the_arm_out_and_fades_until_the_view_is_clear_of_it()
    {
        var play = new ScubaDriver(1);
        play.BeginPlaying();
        ReefSceneryMeshes reef = ScubaContent.Scenery;
        const int index = 3;
        Vector4 plant = reef.KelpPlants[index];
        int stand = reef.KelpPlantStand[index];
        var fade = play.Host.Find<KelpFade>("Scuba_World/Reef");
        MeshRenderer fronds = play.Host.Find($"Scuba_World/Reef/Kelp{stand}/Near").GetComponent<MeshRenderer>()!;
        // The diver just off the plant, looking away from it: the arm reaches back through its fronds.
        play.Diver.Position = new Vector3(plant.X + plant.Z + 1.2f, ScubaContent.FloorAt(plant.X, plant.Y) + 1.6f, plant.Y);
        play.Camera.Face(90f, 0f);
        play.Host.Step(30);

        Assert.Equal(play.Camera.Distance, play.Camera.Arm, 0.01f);
        Assert.True(fade.AlphaOf(stand) < 0.4f, $"alpha {fade.AlphaOf(stand):0.00}");
        Assert.True(fronds.Material.Tint.A < 110);

        // High over the reef's open sand, far from any stand, the kelp is solid again.
        play.Diver.Position = ScubaContent.OnFloor(30f, -40f, 10f);
        play.Host.Step(60);
        Assert.Equal(1f, fade.AlphaOf(stand));
        Assert.Equal(255, fronds.Material.Tint.A);
    }

    [Theory]
    // Camera 5 m behind the diver along x; a plant of radius 1 at x = 2.5.
    [InlineData(2.5f, 0f, 10f, true)]      // square across the sight line
    [InlineData(2.5f, 0.8f, 10f, true)]    // the line grazes its side
    [InlineData(2.5f, 1.2f, 10f, false)]   // beside the line
    [InlineData(2.5f, 0f, -1f, false)]     // its top below the line
    [InlineData(7f, 0f, 10f, false)]       // beyond the diver
    [InlineData(-2.5f, 0f, 10f, false)]    // behind the camera, but not near it
    public void A_plant_is_in_the_way_only_where_the_sight_line_passes_through_its_fronds(float x, float z, float top, bool crosses)
    {
        var plant = new Vector4(x, z, 1f, top);
        Assert.Equal(crosses, KelpFade.Crosses(plant, new Vector3(0f, 0f, 0f), new Vector3(5f, 0f, 0f)));
    }

    [Theory]
    [InlineData(0f, 0f, true)]      // inside its fronds
    [InlineData(2f, 0f, true)]      // within a metre or so of them
    [InlineData(2.5f, 0f, false)]   // clear of them
    [InlineData(0f, 11.5f, false)]  // above its top
    public void The_kelp_round_the_camera_is_in_the_way(float x, float y, bool around)
    {
        var plant = new Vector4(0f, 0f, 1f, 10f);
        Assert.Equal(around, KelpFade.Around(plant, new Vector3(x, y, 0f)));
    }

    // Just under the span's stone, where the arm's pivot above the diver would be inside it.
    private static Vector3 UnderTheSpan(ScubaDriver play)
    {
        SceneObject top = play.Host.Find("Scuba_World/ReefColliders/ArchTop");
        float bottom = top.Position.Y - top.GetComponent<BoxCollider>()!.Size.Y * 0.5f;
        return new Vector3(top.Position.X, bottom - 0.5f, top.Position.Z);
    }

    private static (Vector3, float, float) RockSpot(ScubaDriver play)
    {
        SceneObject rock = play.Host.Find("Scuba_World/ReefColliders/Rock0");
        float radius = rock.GetComponent<SphereCollider>()!.Radius;
        return (rock.Position + new Vector3(radius + 1.5f, 0f, 0f), 90f, 0f);
    }

    [Fact]
    public void A_shark_between_the_camera_and_the_diver_fades_and_comes_back_once_past()
    {
        var play = new ScubaDriver(1);
        play.BeginPlaying();
        SceneObject shark = play.Shark(1, 1);
        shark.GetComponent<PathMover>()!.Pause();
        SceneObject body = shark.FindChild("Body")!;
        // The camera looks along +z from behind the shark at the diver beyond it.
        play.Diver.Position = body.Position + new Vector3(0f, -0.6f, 3.5f);
        play.Camera.Face(0f, 0f);
        play.Host.Step(30);
        Assert.Same(body, play.Camera.FadedShark);
        Assert.True(body.FindChild("SharkModel")!.GetComponent<MeshRenderer>()!.Material.Tint.A < 128);

        play.Camera.Face(90f, 0f);
        play.Host.Step(60);
        Assert.Null(play.Camera.FadedShark);
        Assert.Equal(255, body.FindChild("SharkModel")!.GetComponent<MeshRenderer>()!.Material.Tint.A);
    }

    [Theory]
    [InlineData(-0.85f, -0.8f, 15f, CompassCue.Tag)]   // by the stick
    [InlineData(0.85f, -0.8f, 15f, CompassCue.Tag)]    // by UP, DOWN and CAM
    [InlineData(0.85f, 0.7f, 15f, CompassCue.Tag)]     // under the map
    [InlineData(-0.8f, 0.8f, 15f, CompassCue.Tag)]     // under the health bar
    [InlineData(0f, -0.2f, 15f, CompassCue.Tag)]       // just beyond the diver
    [InlineData(0.1f, 2.5f, 15f, CompassCue.Above)]
    [InlineData(-0.2f, -2.5f, 15f, CompassCue.Below)]
    [InlineData(-0.5f, 0f, -12f, CompassCue.Left)]     // behind, to the left
    [InlineData(0.5f, -0.8f, -12f, CompassCue.Right)]  // behind, to the right and low
    public void The_way_marker_keeps_clear_of_the_HUD_and_the_diver(float x, float y, float depth, CompassCue cue)
    {
        var play = new ScubaDriver(1);
        play.BeginPlaying();
        play.Host.Step(2);
        Camera eye = play.Camera.GetComponent<Camera>()!;
        Vector2 canvas = play.Host.Runtime.CanvasSize;
        float tanHalf = MathF.Tan(eye.FieldOfView * 0.5f * Euler.Deg2Rad);
        float aspect = canvas.X / canvas.Y;
        float z = MathF.Abs(depth);
        var local = new Vector3(x * z * tanHalf * aspect, y * z * tanHalf, depth);
        play.NextPoint!.Position = eye.SceneObject.Position + Vector3.Transform(local, eye.SceneObject.Rotation);
        play.Host.Step(2);

        var compass = play.Host.Find<ObjectiveCompass>("Scuba_Status");
        Assert.Equal(cue, compass.Cue);
        SceneObject markerObject = play.Host.Find("NextPointMarker");
        UiBounds marker = UiLayout.Bounds(markerObject, canvas);
        foreach (SceneObject piece in compass.Avoid)
            Assert.False(Overlap(marker, UiLayout.Bounds(piece, canvas)), $"the marker {marker} lies on {piece.Name} {UiLayout.Bounds(piece, canvas)}");
        string text = markerObject.FindChild("Distance")!.GetComponent<TextLabel>()!.Text;
        if (cue == CompassCue.Above) Assert.StartsWith("\u2191 ", text);
        if (cue == CompassCue.Below) Assert.StartsWith("\u2193 ", text);
        string arrow = markerObject.FindChild("Arrow")!.GetComponent<TextLabel>()!.Text;
        Assert.Equal(cue switch { CompassCue.Left => "\u2190", CompassCue.Right => "\u2192", _ => "" }, arrow);
    }

    private static bool Overlap(UiBounds a, UiBounds b) =>
        a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;

    [Fact]
    public void Each_ring_glows_as_it_is_passed_and_the_last_says_dive_complete_before_the_result()
    {
        var play = new ScubaDriver(1, autopilot: true);
        SceneObject glow = play.Host.Find("RingGlow");
        int glows = 0;
        bool wasGlowing = false;
        bool bannerAtEnd = false;
        while (!play.Finished && play.Now < 120)
        {
            play.Host.Step();
            if (glow.ActiveSelf && !wasGlowing) glows++;
            wasGlowing = glow.ActiveSelf;
            if (play.Host.Log.Contains("levelcompletd") && !bannerAtEnd)
            {
                bannerAtEnd = play.Host.Find("DiveComplete").ActiveSelf;
                Assert.False(play.Health.Enabled);
            }
        }
        Assert.Equal(3, glows);
        Assert.True(bannerAtEnd);
        Assert.Equal(SavedKeys.Complete, play.Store.GetString(SavedKeys.LevelEnd));
    }
}
