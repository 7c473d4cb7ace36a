/*
 * Checks that a pooled copy, once destroyed and handed out again, matches a newly made copy of the
 * same template. Game lays out a hidden template that carries scripts, animation, audio, physics
 * and a material. LiveAndDie takes a pooled copy, alters its state widely, destroys it and steps
 * once so that it returns to the pool; Look then turns a copy into rows that can be compared.
 * Other tests cover when a copy becomes free, which copies qualify for reuse, and that taking a
 * free copy allocates nothing.
 */
using System.Numerics;
using Bitewater.Engine.Tests.Fixtures;

namespace Bitewater.Engine.Tests.Core;

/// <summary>A pooled copy, reused after its removal, against a new copy of the same template: they must not differ.</summary>
public class PooledInstantiateTests
{
    private sealed class Crawler : Script
    {
        public float Speed = 2f;
        public string Kind = "small";
        public SceneObject? Bar;
        public SceneObject? Prey;
        public Crawler? Self;
        public SceneObject[] Parts = Array.Empty<SceneObject>();
        public float[] Steps = Array.Empty<float>();
        public readonly List<SceneObject> Seen = new();
        public readonly List<int> Marks = new();
        /// <summary>
        /// Private state has to be reset as well. Die sets it during the first life and Look reads
        /// it through Dead.
        /// </summary>
        private bool dead;
        /// <summary>
        /// The hook counters are ordinary fields, so a reuse must reset them before its hooks run
        /// again. Otherwise the reused copy would show higher counts than a new one.
        /// </summary>
        public int Awakes, Enables, Starts, Pings;
        public bool Dead => dead;

        protected internal override void Awake() => Awakes++;
        protected internal override void OnEnable() => Enables++;
        protected internal override void Start() => Starts++;
        public void Ping() => Pings++;
        public void Die() => dead = true;
    }

    /// <summary>
    /// The clip lasts one second and turns the object by 180 degrees times t, so half a second in
    /// it stands at 90 degrees.
    /// </summary>
    private static readonly AnimationClip Roll = new("Roll", 1f, (o, t) => o.LocalEulerAngles = new Vector3(0f, 0f, 180f * t), WrapMode.Once);

    private static HeadlessHost Game() => TestGame.Start(scene =>
    {
        SceneObject prey = scene.CreateObject("Prey");
        SceneObject template = scene.CreateObject("Crawler");
        template.Tag = "Flesh";
        template.LocalPosition = new Vector3(1f, 0f, 3f);
        template.LocalScale = new Vector3(2f, 2f, 2f);
        SceneObject bar = scene.CreateObject("Bar", template);
        bar.LocalScale = new Vector3(0.4f, 1f, 1f);
        SceneObject jaw = scene.CreateObject("Jaw", template);
        jaw.SetActive(false);
        Crawler crawler = template.AddComponent<Crawler>();
        crawler.Speed = 2.5f;
        crawler.Kind = "big";
        crawler.Bar = bar;
        crawler.Prey = prey;
        // A script that refers to itself must refer to its own copy afterwards, not back to the
        // template's script.
        crawler.Self = crawler;
        crawler.Parts = new[] { jaw, bar, prey };
        crawler.Steps = new[] { 0.1f, 0.2f };
        crawler.Seen.Add(bar);
        crawler.Seen.Add(prey);
        crawler.Marks.Add(7);
        // Automatic play is off, so the clip runs only when a test calls Play.
        template.AddComponent<Animation>().AddClip(Roll).PlayAutomatically = false;
        template.AddComponent<AudioSource>().Volume = 0.5f;
        template.AddComponent(new BoxCollider { Size = new Vector3(1f, 0.5f, 2f) });
        template.AddComponent(new Rigidbody { IsKinematic = true });
        template.AddComponent(new MeshRenderer { Material = new Material { Tint = new Color32(200, 100, 50, 255) } });
        // With the template hidden, tests must find it through FindIncludingInactive, and its
        // copies stay hidden until a test shows them.
        template.SetActive(false);
    });

    /// <summary>Everything a player or a script could tell apart on a copy, one row each.</summary>
    private static List<(string What, object? Value)> Look(SceneObject copy, HeadlessHost host)
    {
        // The rows hold tuples, strings and flags, which compare by value, so two lists from
        // different copies can be equal.
        var rows = new List<(string, object?)>();
        void Add(string what, object? value) => rows.Add((what, value));
        Crawler c = copy.GetComponent<Crawler>()!;
        Add("name, tag", (copy.Name, copy.Tag));
        Add("transform", (copy.LocalPosition, copy.LocalRotation, copy.LocalScale));
        Add("shown", (copy.ActiveSelf, copy.ActiveInHierarchy, copy.IsDestroyed));
        Add("children", string.Join(",", copy.Children.Select(k => $"{k.Name}:{k.ActiveSelf}:{k.LocalScale}:{k.LocalEulerAngles}")));
        Add("fields", (c.Speed, c.Kind, c.Dead, c.Enabled));
        Add("hooks", (c.Awakes, c.Enables, c.Starts, c.IsLive));
        // References are reduced to yes or no answers, since two copies rightly point at different
        // children and could not be compared directly.
        Add("refs inside", (c.Bar == copy.FindChild("Bar"), c.Self == c, c.Parts[0] == copy.FindChild("Jaw"), c.Parts[1] == copy.FindChild("Bar")));
        Add("refs outside", (c.Prey == host.Find("Prey"), c.Parts[2] == host.Find("Prey"), c.Seen[1] == host.Find("Prey")));
        Add("arrays, lists", (string.Join(",", c.Steps), c.Seen.Count, c.Seen[0] == copy.FindChild("Bar"), string.Join(",", c.Marks)));
        Animation anim = copy.GetComponent<Animation>()!;
        Add("animation", (anim.IsAnyPlaying, anim.CurrentClip, anim.Time, anim["Roll"].Time, anim["Roll"].Enabled, anim["Roll"].Speed));
        AudioSource audio = copy.GetComponent<AudioSource>()!;
        Add("audio", (audio.IsPlaying, audio.Volume, audio.Enabled));
        Add("body", (copy.GetComponent<Rigidbody>()!.Velocity, copy.GetComponent<BoxCollider>()!.Size, copy.GetComponent<BoxCollider>()!.IsLive));
        Material material = copy.GetComponent<MeshRenderer>()!.Material;
        // The last value tells whether the copy shares the template's material. The reused copy
        // must give the same answer as the new one.
        Add("material", (material.Tint, material.MainTextureOffset, material == host.Scene.FindIncludingInactive("Crawler")?.GetComponent<MeshRenderer>()?.Material));
        Add("in scene", (host.Scene.Roots.Contains(copy), host.Scene.Scripts.Contains(c)));
        return rows;
    }

    /// <summary>A pooled copy lived a full life: shown, played, changed in every way a script may, then destroyed and gone.</summary>
    private static SceneObject LiveAndDie(HeadlessHost host, SceneObject template)
    {
        // The pooled flag is what makes this copy a candidate for reuse after its removal.
        SceneObject copy = host.Runtime.Instantiate(template, new Vector3(4f, 0f, 4f), Quaternion.Identity, pooled: true);
        copy.SetActive(true);
        host.Step(3);
        Crawler c = copy.GetComponent<Crawler>()!;
        c.Speed = 9f;
        c.Kind = "changed";
        c.Die();
        c.Steps[0] = 5f;
        // This changes an element inside the existing array, so a reset must restore the contents
        // of arrays and not only the field that holds them.
        c.Parts[1] = copy;
        c.Seen.Clear();
        c.Marks.Add(8);
        copy.Name = "Renamed";
        copy.Tag = "CrocoDeath";
        copy.LocalScale = Vector3.One;
        copy.FindChild("Bar")!.LocalScale = new Vector3(0.1f, 1f, 1f);
        copy.FindChild("Jaw")!.SetActive(true);
        copy.GetComponent<Animation>()!.Play("Roll");
        copy.GetComponent<AudioSource>()!.Volume = 1f;
        copy.GetComponent<AudioSource>()!.Enabled = false;
        copy.GetComponent<Rigidbody>()!.Velocity = new Vector3(0f, 3f, 0f);
        copy.GetComponent<MeshRenderer>()!.Material.Tint = new Color32(255, 0, 0, 255);
        copy.GetComponent<MeshRenderer>()!.Material.MainTextureOffset = new Vector2(0.5f, 0f);
        // Twenty frames are about a third of a second, which leaves the one-second clip
        // unfinished. The copy is destroyed in mid turn, so the reset has to undo both the
        // playback and the rotation.
        host.Step(20);
        host.Runtime.Destroy(copy);
        // Destroy only marks the copy as gone; the removal in this step is what frees it for
        // reuse.
        host.Step();
        // The reference is returned although the copy is dead, so that a caller can check whether
        // the pool hands back the same object.
        return copy;
    }

    [Fact]
    public void A_reused_copy_looks_in_every_way_like_a_new_copy()
    {
        var host = Game();
        SceneObject template = host.Scene.FindIncludingInactive("Crawler")!;
        SceneObject used = LiveAndDie(host, template);

        SceneObject reused = host.Runtime.Instantiate(template, new Vector3(4f, 0f, 4f), Quaternion.Identity, pooled: true);
        // Without the pooled flag this call makes a new copy. It shares the reused copy's position
        // and number of frames, so a difference between their rows can only come from the earlier
        // life.
        SceneObject fresh = host.Runtime.Instantiate(template, new Vector3(4f, 0f, 4f), Quaternion.Identity);
        reused.SetActive(true);
        fresh.SetActive(true);
        host.Step(2);

        // This must hold for the comparison below to mean anything: if the pool had made another
        // object, two new copies would be compared.
        Assert.Same(used, reused);
        Assert.Equal(Look(fresh, host), Look(reused, host));
        // The template is untouched by the life and the reset of its copy.
        Assert.Equal(("Crawler", 2.5f, new Color32(200, 100, 50, 255)), (template.Name, template.GetComponent<Crawler>()!.Speed, template.GetComponent<MeshRenderer>()!.Material.Tint));
    }

    [Fact]
    public void A_reused_copy_plays_hears_and_collides_again_as_a_new_one_does()
    {
        var host = Game();
        SceneObject template = host.Scene.FindIncludingInactive("Crawler")!;
        LiveAndDie(host, template);
        SceneObject reused = host.Runtime.Instantiate(template, new Vector3(4f, 0f, 4f), Quaternion.Identity, pooled: true);
        reused.SetActive(true);
        host.Step();

        reused.GetComponent<Animation>()!.Play("Roll");
        // 44100 samples at 44100 per second last one second, so the sound is still playing after
        // the 30 frames below.
        reused.GetComponent<AudioSource>()!.Clip = new AudioClip("thud", new short[44100], 44100);
        reused.GetComponent<AudioSource>()!.Play();
        host.Step(30);

        Assert.True(reused.GetComponent<Animation>()!.IsPlaying("Roll"));
        // Thirty frames are half of the one-second clip, hence 90 degrees. The precision of 0
        // compares whole degrees.
        Assert.Equal(90f, reused.LocalEulerAngles.Z, 0);
        Assert.True(reused.GetComponent<AudioSource>()!.IsPlaying);
        // The ray starts 5 above the copy's position and runs straight down for 10, so it passes
        // through the spot where the copy stands.
        Assert.True(host.Scene.Physics.Raycast(new Ray(new Vector3(4f, 5f, 4f), -Vector3.UnitY), 10f, out RaycastHit hit));
        Assert.Same(reused.GetComponent<BoxCollider>(), hit.Collider);
    }

    [Fact]
    public void A_destroyed_pooled_copy_is_gone_at_once_and_comes_back_only_after_its_removal()
    {
        var host = Game();
        SceneObject template = host.Scene.FindIncludingInactive("Crawler")!;
        SceneObject copy = host.Runtime.Instantiate(template, new Vector3(4f, 0f, 4f), Quaternion.Identity, pooled: true);
        copy.SetActive(true);
        host.Step();
        Crawler crawler = copy.GetComponent<Crawler>()!;

        host.Runtime.Destroy(copy);
        copy.SendMessage(nameof(Crawler.Ping));
        // The collider must be out of the physics scene already, although no frame has passed
        // since Destroy.
        bool hit = host.Scene.Physics.Raycast(new Ray(new Vector3(4f, 5f, 4f), -Vector3.UnitY), 10f, out _);
        // The destroyed copy is not free until its removal, so a request in the same frame has to
        // yield another object.
        SceneObject sameFrame = host.Runtime.Instantiate(template, true);
        host.Step();
        SceneObject nextFrame = host.Runtime.Instantiate(template, true);

        Assert.Equal((0, false), (crawler.Pings, hit));
        Assert.NotSame(copy, sameFrame);
        Assert.Same(copy, nextFrame);
    }

    [Fact]
    public void Only_pooled_copies_of_an_unchanged_shape_are_reused()
    {
        var host = Game();
        SceneObject template = host.Scene.FindIncludingInactive("Crawler")!;
        SceneObject plain = host.Runtime.Instantiate(template);
        SceneObject reshaped = host.Runtime.Instantiate(template, true);
        // The extra child means that the copy no longer has the template's structure, which rules
        // it out for reuse.
        reshaped.AddChild("Extra");
        host.Runtime.Destroy(plain);
        host.Runtime.Destroy(reshaped);
        host.Step();

        SceneObject next = host.Runtime.Instantiate(template, true);

        Assert.NotSame(plain, next);
        Assert.NotSame(reshaped, next);
        // The template has two children, Bar and Jaw. A third would mean that the reshaped copy
        // had come back.
        Assert.Equal(2, next.ChildCount);
    }

    [Fact]
    public void Prewarmed_copies_are_taken_first_and_a_reuse_allocates_nothing()
    {
        var host = Game();
        SceneObject template = host.Scene.FindIncludingInactive("Crawler")!;
        host.Runtime.PrewarmCopies(template, 1);
        SceneObject first = host.Runtime.Instantiate(template, true);
        // The request took the one prewarmed copy, so the pool is empty and LiveAndDie below has
        // to make a second.
        Assert.Equal(0, host.Scene.Pool.CountFree(template));
        LiveAndDie(host, template); // a second copy, made and gone, warms the reuse path
        host.Runtime.Destroy(first);
        host.Step();
        // Both copies are free now: the prewarmed one just destroyed and the one that LiveAndDie
        // left behind.
        Assert.Equal(2, host.Scene.Pool.CountFree(template));

        SceneObject? again = null;
        // Only the request itself is measured. It must find a free copy and reset it without
        // allocating a single byte.
        long allocated = SteadyAllocation.MeasureOnce(() => again = host.Runtime.Instantiate(template, Vector3.Zero, Quaternion.Identity, pooled: true), out _);

        Assert.Equal(0, allocated);
        Assert.Equal(1, host.Scene.Pool.CountFree(template));
        // One of the two free copies was renamed during its life, so the name must have been
        // restored whichever of them was taken.
        Assert.Equal("Crawler", again!.Name);
    }

    // A type no other test copies, so its copiers are new to the process here.
    private sealed class FreshCrawler : Script
    {
        public float Speed = 3f;
        public SceneObject? Bar;
        /// <summary>
        /// The array and the list start with contents, so their elements have to be copied too, not
        /// just empty containers.
        /// </summary>
        public float[] Steps = { 0.5f };
        public readonly List<int> Marks = new() { 1 };
    }

    [Fact]
    public void The_first_reuse_of_a_prewarmed_copy_allocates_nothing_even_for_a_type_never_reused_before()
    {
        var host = TestGame.Start(scene =>
        {
            SceneObject template = scene.CreateObject("Fresh");
            FreshCrawler crawler = template.AddComponent<FreshCrawler>();
            crawler.Bar = scene.CreateObject("Bar", template);
            template.AddComponent(new MeshRenderer { Material = new Material { Tint = new Color32(10, 20, 30, 255) } });
            template.SetActive(false);
        });
        SceneObject template = host.Scene.FindIncludingInactive("Fresh")!;
        // The measured request below may allocate nothing, so any work done once per script type
        // must already happen during this call.
        host.Runtime.PrewarmCopies(template, 2);

        SceneObject? copy = null;
        long allocated = SteadyAllocation.MeasureOnce(() => copy = host.Runtime.Instantiate(template, Vector3.Zero, Quaternion.Identity, pooled: true), out _);

        FreshCrawler fresh = copy!.GetComponent<FreshCrawler>()!;
        // Bar is compared with the child of this copy, so a reference left on the template's child
        // would fail.
        Assert.Equal((3f, copy.FindChild("Bar"), 0.5f, 1), (fresh.Speed, fresh.Bar, fresh.Steps[0], fresh.Marks[0]));
        Assert.Equal(0, allocated);
    }
}
