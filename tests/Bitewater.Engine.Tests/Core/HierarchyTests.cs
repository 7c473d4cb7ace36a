/*
 * Checks that moving or destroying objects keeps the scene's roots, path lookups and visibility in
 * step. No test runs a frame after the scene is built, so each change must show as soon as the
 * call returns.
 */
using Bitewater.Engine.Tests.Fixtures;

namespace Bitewater.Engine.Tests.Core;

public class HierarchyTests
{
    [Theory]
    [InlineData("attach")]
    [InlineData("set parent")]
    public void An_object_moved_under_a_parent_is_no_longer_a_root(string how)
    {
        var host = TestGame.Start(scene =>
        {
            scene.CreateObject("Parent");
            scene.CreateObject("Loose");
        });
        SceneObject parent = host.Find("Parent"), loose = host.Find("Loose");

        // Attaching from the parent's side and from the child's side must give the same result.
        if (how == "attach") parent.AttachChild(loose);
        else loose.SetParent(parent);

        Assert.Equal(new[] { parent }, host.Scene.Roots);
        Assert.Same(loose, host.Find("Parent/Loose"));
    }

    [Fact]
    public void An_object_taken_out_of_its_parent_becomes_a_root()
    {
        var host = TestGame.Start(scene => scene.CreateObject("Child", scene.CreateObject("Parent")));
        SceneObject child = host.Find("Parent/Child");

        child.SetParent(null);

        // The freed child joins the roots after those already there.
        Assert.Equal(new[] { "Parent", "Child" }, host.Scene.Roots.Select(r => r.Name));
        Assert.Empty(host.Find("Parent").Children);
    }

    [Fact]
    public void Moving_under_a_hidden_parent_hides_and_back_out_shows()
    {
        var calls = new List<string>();
        var host = TestGame.Start(scene =>
        {
            scene.CreateObject("Hidden").SetActive(false);
            scene.CreateObject("Obj").AddComponent(new HookRecorder(calls, "Obj")).RecordFrames = false;
        });
        SceneObject obj = host.Find("Obj");

        obj.SetParent(host.Find("Hidden"));
        Assert.False(obj.ActiveInHierarchy);
        obj.SetParent(null);

        Assert.True(obj.ActiveInHierarchy);
        // Awake appears once although the object is shown twice, and there is no Start because no
        // frame has run.
        Assert.Equal(new[] { "Obj.Awake", "Obj.OnEnable", "Obj.OnDisable", "Obj.OnEnable" }, calls);
    }

    [Fact]
    public void A_destroyed_object_is_found_no_more()
    {
        var host = TestGame.Start(scene =>
        {
            scene.CreateObject("GameController").Tag = "Player";
        });
        SceneObject obj = host.Find("GameController");

        host.Runtime.Destroy(obj);

        // The object is only marked as destroyed, as no frame has ended yet, so both lookups have
        // to pass over marked objects.
        Assert.Equal((null, null), (host.Scene.Find("GameController"), host.Scene.FindWithTag("Player")));
    }
}
