/*
 * Pins the order and number of script hooks as objects are shown, hidden, enabled, disabled,
 * copied and destroyed. HookRecorder components append entries such as Leaf.Awake to a list shared
 * with the test, which compares it with the expected sequence. Starting the game already runs
 * Awake and OnEnable on shown, enabled scripts, while Start waits for a frame, so the host.Step
 * calls between actions matter. Where RecordFrames is off, Update and LateUpdate stay out of the
 * list.
 */
using Bitewater.Engine.Tests.Fixtures;

namespace Bitewater.Engine.Tests.Core;

public class LifecycleTests
{
    [Fact]
    public void An_object_laid_out_hidden_is_created_when_first_shown()
    {
        var calls = new List<string>();
        var host = TestGame.Start(scene =>
        {
            SceneObject parent = scene.CreateObject("Parent");
            parent.SetActive(false);
            scene.CreateObject("Child", parent).AddComponent(new HookRecorder(calls, "Child")).RecordFrames = false;
        });
        host.Step(3);
        Assert.Empty(calls);

        host.Find("Parent").SetActive(true);
        host.Step();

        Assert.Equal(new[] { "Child.Awake", "Child.OnEnable", "Child.Start" }, calls);
    }

    [Fact]
    public void A_disabled_script_is_created_but_starts_only_once_enabled()
    {
        var calls = new List<string>();
        HookRecorder? script = null;
        var host = TestGame.Start(scene =>
        {
            script = scene.CreateObject("A").AddComponent(new HookRecorder(calls, "A"));
            // Disabling during layout comes before the scene goes live, so Awake runs but OnEnable
            // does not.
            script.Enabled = false;
        });
        host.Step(2);
        Assert.Equal(new[] { "A.Awake" }, calls);

        // This marker splits the list, which proves that OnEnable and Start came after the script
        // was enabled.
        calls.Add("enabled");
        script!.Enabled = true;
        host.Step();

        Assert.Equal(new[] { "A.Awake", "enabled", "A.OnEnable", "A.Start", "A.Update", "A.LateUpdate" }, calls.Take(6));
    }

    [Fact]
    public void A_script_hidden_before_its_first_frame_starts_when_shown()
    {
        var calls = new List<string>();
        var host = TestGame.Start(scene => scene.CreateObject("A").AddComponent(new HookRecorder(calls, "A")).RecordFrames = false);
        // Awake and OnEnable ran when the game started, but no frame has passed yet, so Start is
        // still owed when the object is hidden.
        host.Find("A").SetActive(false);
        host.Step(2);
        Assert.Equal(new[] { "A.Awake", "A.OnEnable", "A.OnDisable" }, calls);

        host.Find("A").SetActive(true);
        // The second step shows that the owed Start runs once and is not repeated.
        host.Step(2);

        Assert.Equal(new[] { "A.Awake", "A.OnEnable", "A.OnDisable", "A.OnEnable", "A.Start" }, calls);
    }

    [Theory]
    [InlineData("script disabled")]
    [InlineData("object hidden")]
    [InlineData("ancestor hidden")]
    [InlineData("destroyed")]
    public void The_disable_hook_runs_when_a_script_stops_being_live(string how)
    {
        var calls = new List<string>();
        var host = TestGame.Start(scene =>
        {
            SceneObject root = scene.CreateObject("Root");
            SceneObject middle = scene.CreateObject("Middle", root);
            scene.CreateObject("Leaf", middle).AddComponent(new HookRecorder(calls, "Leaf")).RecordFrames = false;
        });
        host.Step();
        // Dropping the creation entries makes the next hook the first one in the list.
        calls.Clear();

        switch (how)
        {
            case "script disabled": host.Find<HookRecorder>("Root/Middle/Leaf").Enabled = false; break;
            case "object hidden": host.Find("Root/Middle/Leaf").SetActive(false); break;
            case "ancestor hidden": host.Find("Root").SetActive(false); break;
            // The step lets the removal finish, so the test accepts the hook either within Destroy
            // or during the following frame.
            case "destroyed": host.Runtime.Destroy(host.Find("Root/Middle/Leaf")); host.Step(); break;
        }

        // Only the first entry is compared, so later hooks are left open. An empty list gives null
        // and fails.
        Assert.Equal("Leaf.OnDisable", calls.FirstOrDefault());
    }

    [Fact]
    public void Showing_again_enables_again_without_a_second_creation_or_start()
    {
        var calls = new List<string>();
        var host = TestGame.Start(scene =>
        {
            SceneObject root = scene.CreateObject("Root");
            scene.CreateObject("Leaf", root).AddComponent(new HookRecorder(calls, "Leaf")).RecordFrames = false;
        });
        host.Step();

        host.Find("Root").SetActive(false);
        host.Step();
        host.Find("Root").SetActive(true);
        host.Step();

        Assert.Equal(new[] { "Leaf.Awake", "Leaf.OnEnable", "Leaf.Start", "Leaf.OnDisable", "Leaf.OnEnable" }, calls);
    }

    [Fact]
    public void A_hidden_script_gets_no_frame_hooks()
    {
        var calls = new List<string>();
        var host = TestGame.Start(scene => scene.CreateObject("A").AddComponent(new HookRecorder(calls, "A")));
        host.Step();
        host.Find("A").SetActive(false);
        // Clearing after the object is hidden also drops its OnDisable entry, so anything recorded
        // from here on comes from a frame.
        calls.Clear();

        host.Step(3);

        Assert.Empty(calls);
    }

    [Fact]
    public void An_object_made_in_a_frame_starts_on_the_next()
    {
        var calls = new List<string>();
        var host = TestGame.Start(scene =>
        {
            SceneObject template = scene.CreateObject("Template");
            template.SetActive(false);
            template.AddComponent(new HookRecorder(calls, "Copy"));
            HookRecorder maker = scene.CreateObject("Maker").AddComponent(new HookRecorder(calls, "Maker"));
            maker.RecordFrames = false;
            maker.WhenUpdated = r =>
            {
                // The frame check limits the maker to one copy. In frame 1 its update shows the
                // copy, which gets Awake and OnEnable at once; in frame 2 the copy gets Start,
                // Update and LateUpdate.
                if (r.Clock.FrameCount == 1) r.Instantiate(template).SetActive(true);
            };
        });

        host.Step(2);

        Assert.Equal(new[]
        {
            "Maker.Awake", "Maker.OnEnable", "Maker.Start",
            "Copy.Awake", "Copy.OnEnable",
            "Copy.Start", "Copy.Update", "Copy.LateUpdate",
        }, calls);
    }
}
