/*
 * Checks that a script which throws does not stop the rest of the game, unless strict mode is on.
 * Game places a Thrower, told which hook to fail in, between two recording objects; After notes
 * its Update and LateUpdate, which proves that the frame went on past the fault. The tests then
 * read the log and the fault count.
 */
using Bitewater.Engine.Tests.Fixtures;

namespace Bitewater.Engine.Tests.Core;

public class FaultIsolationTests
{
    private sealed class Thrower : Script
    {
        public string FailIn = "Update";
        public SceneObject? Missing = null;
        public int Updates;

        private void FailIf(string hook)
        {
            // Missing stays null, so this call throws a NullReferenceException, the type the tests
            // expect in the log.
            if (hook == FailIn) Missing!.SetActive(false); // a reference the designer left empty
        }

        protected internal override void Start() => FailIf("Start");
        protected internal override void FixedUpdate() => FailIf("FixedUpdate");
        protected internal override void LateUpdate() => FailIf("LateUpdate");

        protected internal override void Update()
        {
            // Counted before the possible throw, so that failing Updates count as well and the
            // test can see that the script keeps being called.
            Updates++;
            FailIf("Update");
            if (FailIn == "sequence" && Updates == 1) StartSequence(FailLater());
        }

        private IEnumerator<Wait> FailLater()
        {
            // The wait moves the failure out of Update's own call and into the later resumption of
            // the sequence.
            yield return Wait.Frame;
            FailIf("sequence");
        }

        public void Hurt() => FailIf("Hurt");
    }

    private static HeadlessHost Game(List<string> calls, string failIn, bool strict) => TestGame.Start(scene =>
    {
        scene.CreateObject("Before").AddComponent(new HookRecorder(calls, "Before")).RecordFrames = false;
        SceneObject root = scene.CreateObject("Root");
        scene.CreateObject("Thrower", root).AddComponent<Thrower>().FailIn = failIn;
        HookRecorder after = scene.CreateObject("After").AddComponent(new HookRecorder(calls, "After"));
        after.RecordFrames = false;
        after.WhenUpdated = r => r.Note("Update");
        after.WhenLate = r => r.Note("LateUpdate");
    }, strict: strict);

    [Theory]
    [InlineData("Start")]
    [InlineData("FixedUpdate")]
    [InlineData("Update")]
    [InlineData("LateUpdate")]
    [InlineData("sequence")]
    [InlineData("Hurt")]
    public void A_throwing_hook_is_logged_once_and_the_frame_goes_on(string hook)
    {
        var calls = new List<string>();
        var host = Game(calls, hook, strict: false);

        // Three frames are needed because the first holds no physics step: FixedUpdate fails in
        // frames 2 and 3, and the sequence in frame 2.
        for (int frame = 0; frame < 3; frame++)
        {
            host.Find("Root/Thrower").SendMessage("Hurt");
            host.Step();
        }

        string[] errors = host.Log.Entries.Where(e => e.StartsWith("error:")).ToArray();
        string error = Assert.Single(errors);
        // The entry names the object's path, the script type and the hook; a failing sequence is
        // logged as "sequence", not by its method's name.
        Assert.StartsWith($"error: Root/Thrower: Thrower.{hook} failed: NullReferenceException", error);
        Assert.Equal(3, calls.Count(c => c == "After.Update"));
        Assert.Equal(3, calls.Count(c => c == "After.LateUpdate"));
        Assert.Equal(3, host.Find<Thrower>("Root/Thrower").Updates);
    }

    [Fact]
    public void Each_failing_run_is_counted_though_logged_once()
    {
        var host = Game(new List<string>(), "Update", strict: false);

        host.Step(4);

        // Update fails once in each of the four frames, and the repeats raise only the count.
        Assert.Equal(4, host.Runtime.Faults.Count);
        Assert.Single(host.Log.Entries);
    }

    [Fact]
    public void Strict_mode_rethrows()
    {
        var host = Game(new List<string>(), "Update", strict: true);

        Assert.Throws<NullReferenceException>(() => host.Step());
    }
}
