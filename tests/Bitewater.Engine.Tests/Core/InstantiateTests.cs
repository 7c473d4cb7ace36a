/*
 * Checks that Instantiate makes an independent copy of an object and its subtree. Every test
 * starts a fresh host through Game, whose scene holds a Prey root and a Gator root with three
 * children, then copies the Gator and compares the result with it. References into the subtree
 * must move to the copied objects, while those that leave it, to Prey, must stay. A copy bears the
 * name of its template, so a lookup of Gator after copying relies on finding the template, which
 * was laid out first.
 */
using System.Numerics;
using Bitewater.Engine.Tests.Fixtures;

namespace Bitewater.Engine.Tests.Core;

public class InstantiateTests
{
    private sealed class Gator : Script
    {
        public float Speed;
        public string Kind = "";
        public SceneObject? Bar;
        public SceneObject? Self;
        public SceneObject? Prey;
        /// <summary>
        /// References to components need the same redirection as references to objects, so one
        /// health lies inside the subtree and the other outside it.
        /// </summary>
        public Health? BarHealth;
        public Health? PreyHealth;
        public SceneObject[] Parts = Array.Empty<SceneObject>();
        public float[] Steps = Array.Empty<float>();
        public readonly List<SceneObject> Seen = new();
        public int Pressed;
        public int Awakes;

        protected internal override void Awake() => Awakes++;
        public void Press() => Pressed++;
    }

    private sealed class Health : Script
    {
        public float Value = 1f;
    }

    /// <summary>
    /// The hidden variant switches the template off as the last step of the layout, before the
    /// scene goes live, so its script has not run Awake when a test copies it.
    /// </summary>
    private static HeadlessHost Game(bool templateShown = true) => TestGame.Start(scene =>
    {
        SceneObject prey = scene.CreateObject("Prey");
        Health preyHealth = prey.AddComponent<Health>();

        SceneObject template = scene.CreateObject("Gator");
        template.Tag = "Flesh";
        template.LocalPosition = new Vector3(1f, 2f, 3f);
        SceneObject bar = scene.CreateObject("Bar", template);
        bar.LocalScale = new Vector3(0.4f, 1f, 1f);
        Health barHealth = bar.AddComponent<Health>();
        barHealth.Value = 0.4f;
        SceneObject jaw = scene.CreateObject("Jaw", template);
        // One hidden child among shown ones lets a test see that each child keeps its own active
        // flag.
        jaw.SetActive(false);
        Gator gator = template.AddComponent<Gator>();
        gator.Speed = 2.5f;
        gator.Kind = "big";
        gator.Bar = bar;
        gator.Self = template;
        gator.Prey = prey;
        gator.BarHealth = barHealth;
        gator.PreyHealth = preyHealth;
        // Two elements lie inside the subtree and one outside, so a copy has to decide element by
        // element which references to redirect.
        gator.Parts = new[] { jaw, bar, prey };
        gator.Steps = new[] { 0.1f, 0.2f };
        gator.Seen.Add(bar);
        gator.Seen.Add(prey);
        // The button holds its target script and a method name. That target is a reference into
        // the subtree too, and must be redirected like the fields.
        scene.CreateObject("Button", template).AddComponent<Button>().OnClick(gator, nameof(Gator.Press));
        if (!templateShown) template.SetActive(false);
    });

    [Fact]
    public void A_copy_clones_the_subtree_with_its_field_values()
    {
        var host = Game();
        SceneObject template = host.Find("Gator");

        SceneObject copy = host.Runtime.Instantiate(template);

        Assert.NotSame(template, copy);
        // The copy becomes a root, so its world position equals the template's local position.
        Assert.Equal(("Gator", "Flesh", new Vector3(1f, 2f, 3f)), (copy.Name, copy.Tag, copy.Position));
        Assert.Equal(new[] { "Bar", "Jaw", "Button" }, copy.Children.Select(c => c.Name));
        Assert.Equal(new[] { true, false, true }, copy.Children.Select(c => c.ActiveSelf));
        Assert.Equal(new Vector3(0.4f, 1f, 1f), copy.FindChild("Bar")!.LocalScale);
        Gator gator = copy.GetComponent<Gator>()!;
        Assert.Equal((2.5f, "big"), (gator.Speed, gator.Kind));
        Assert.Equal(0.4f, copy.FindChild("Bar")!.GetComponent<Health>()!.Value);
        Assert.Contains(copy, host.Scene.Roots);
    }

    [Fact]
    public void References_inside_the_subtree_point_at_the_copies_and_outside_ones_are_kept()
    {
        var host = Game();
        SceneObject template = host.Find("Gator");
        Gator original = template.GetComponent<Gator>()!;

        SceneObject copy = host.Runtime.Instantiate(template);

        Gator gator = copy.GetComponent<Gator>()!;
        SceneObject copiedBar = copy.FindChild("Bar")!;
        Assert.Same(copiedBar, gator.Bar);
        Assert.Same(copy, gator.Self);
        Assert.Same(copiedBar.GetComponent<Health>(), gator.BarHealth);
        Assert.Same(host.Find("Prey"), gator.Prey);
        Assert.Same(host.Find("Prey").GetComponent<Health>(), gator.PreyHealth);
        Assert.Equal(new[] { copy.FindChild("Jaw"), copiedBar, host.Find("Prey") }, gator.Parts);
        // Redirecting the copy's elements must not write through to the template's array.
        Assert.Equal(new[] { template.FindChild("Jaw"), template.FindChild("Bar"), host.Find("Prey") }, original.Parts);
    }

    [Fact]
    public void A_copy_owns_its_arrays_and_lists()
    {
        var host = Game();
        Gator original = host.Find<Gator>("Gator");

        Gator copy = host.Runtime.Instantiate(host.Find("Gator")).GetComponent<Gator>()!;
        // The list is checked before it is cleared below: its first entry has moved to the copied
        // Bar and its second is still Prey.
        Assert.Equal(new[] { copy.SceneObject.FindChild("Bar"), host.Find("Prey") }, copy.Seen);
        // If the array were shared, the template's steps would now read 9 and 0.2 instead of 0.1
        // and 0.2.
        copy.Steps[0] = 9f;
        copy.Parts[2] = copy.SceneObject;
        copy.Seen.Clear();

        Assert.Equal(new[] { 0.1f, 0.2f }, original.Steps);
        Assert.Same(host.Find("Prey"), original.Parts[2]);
        Assert.Equal(new[] { host.Find("Gator/Bar"), host.Find("Prey") }, original.Seen);
    }

    [Fact]
    public void A_copy_of_a_shown_template_is_created_at_once()
    {
        var host = Game();

        Gator original = host.Find<Gator>("Gator");

        Gator gator = host.Runtime.Instantiate(host.Find("Gator")).GetComponent<Gator>()!;

        // The count is a field value, copied; the copy's own creation adds one.
        Assert.Equal(original.Awakes + 1, gator.Awakes);
        Assert.True(gator.IsLive);
    }

    [Fact]
    public void A_copy_of_a_hidden_template_stays_hidden_until_shown_and_is_then_created()
    {
        var host = Game(templateShown: false);

        SceneObject copy = host.Runtime.Instantiate(host.Find("Gator"), new Vector3(5f, 0f, 0f), Quaternion.Identity);
        Gator gator = copy.GetComponent<Gator>()!;
        // Frames alone must not create a hidden copy, so Awakes is still 0 after two of them.
        host.Step(2);
        Assert.Equal((false, false, 0), (copy.ActiveSelf, copy.ActiveInHierarchy, gator.Awakes));

        // No step follows, so Awake has to run within SetActive itself.
        copy.SetActive(true);

        Assert.Equal((true, 1, new Vector3(5f, 0f, 0f)), (copy.ActiveInHierarchy, gator.Awakes, copy.Position));
        Assert.Equal(0, host.Find<Gator>("Gator").Awakes);
    }

    [Fact]
    public void A_copied_button_calls_the_copied_script()
    {
        var host = Game();
        Gator original = host.Find<Gator>("Gator");
        SceneObject copy = host.Runtime.Instantiate(host.Find("Gator"));

        copy.FindChild("Button")!.GetComponent<Button>()!.Click();

        Assert.Equal((1, 0), (copy.GetComponent<Gator>()!.Pressed, original.Pressed));
    }

    [Fact]
    public void A_copy_of_a_copy_is_a_copy_of_its_own()
    {
        var host = Game();
        SceneObject first = host.Runtime.Instantiate(host.Find("Gator"));

        // The source is now a copy, so references must be followed from the first copy's subtree
        // to the second's. Bar must end at neither the template's child nor the first copy's.
        SceneObject second = host.Runtime.Instantiate(first);

        Gator gator = second.GetComponent<Gator>()!;
        Assert.Same(second.FindChild("Bar"), gator.Bar);
        Assert.NotSame(first.FindChild("Bar"), gator.Bar);
    }
}
