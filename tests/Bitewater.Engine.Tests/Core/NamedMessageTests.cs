/*
 * Checks SendMessage, which calls script methods on an object by name. The first class covers
 * arguments, their conversion and defaults, and which objects and scripts receive a message; it
 * mostly uses Game, which puts two scripts on one object. The second class covers which overload
 * or inherited method answers a name, and how much memory the first messages to a script type
 * allocate. Receiving scripts log or count their calls, and the tests read those records straight
 * after sending, with no frame in between.
 */
using Bitewater.Engine.Tests.Fixtures;

namespace Bitewater.Engine.Tests.Core;

public class NamedMessageTests
{
    private sealed class Receiver : Script
    {
        public readonly List<string> Got = new();

        public void Hit() => Got.Add("Hit");
        public void Take(int amount) => Got.Add($"Take {amount}");
        /// <summary>
        /// The invariant culture keeps the decimal point, so the expected text holds whatever the
        /// machine's locale.
        /// </summary>
        public void Scale(float factor) => Got.Add($"Scale {factor.ToString(System.Globalization.CultureInfo.InvariantCulture)}");
        public void Say(string? text) => Got.Add($"Say {text ?? "null"}");
        public void Toggle(bool on) => Got.Add($"Toggle {on}");
        /// <summary>
        /// Private methods can be reached by name as well, and one test row relies on it.
        /// </summary>
        private void Secret() => Got.Add("Secret");
    }

    private sealed class Bystander : Script
    {
        public int Hits;
        public void Hit() => Hits++;
    }

    private static (HeadlessHost host, SceneObject target, Receiver receiver) Game()
    {
        var host = TestGame.Start(scene =>
        {
            SceneObject target = scene.CreateObject("Target");
            target.AddComponent<Receiver>();
            // Both scripts have a Hit method, so one message to the object must reach each of
            // them.
            target.AddComponent<Bystander>();
        });
        SceneObject target = host.Find("Target");
        return (host, target, target.GetComponent<Receiver>()!);
    }

    /// <summary>
    /// A missing argument becomes the default of the parameter's type: 0 for the numbers, null for
    /// the string and False for the bool. A method without parameters is simply called.
    /// </summary>
    [Theory]
    [InlineData("Hit", "Hit")]
    [InlineData("Take", "Take 0")]
    [InlineData("Scale", "Scale 0")]
    [InlineData("Say", "Say null")]
    [InlineData("Toggle", "Toggle False")]
    [InlineData("Secret", "Secret")]
    public void A_message_without_an_argument_calls_the_method_with_its_default(string method, string got)
    {
        var (_, target, receiver) = Game();

        target.SendMessage(method);

        Assert.Equal(new[] { got }, receiver.Got);
    }

    /// <summary>
    /// Text is parsed to the parameter's type, so "4" arrives as 4. Text that does not parse, such
    /// as "four", gives the default 0 instead of an exception, and an argument for a method without
    /// parameters is dropped.
    /// </summary>
    [Theory]
    [InlineData("Take", 4, "Take 4")]
    [InlineData("Take", "4", "Take 4")]
    [InlineData("Take", "four", "Take 0")]
    [InlineData("Scale", 2.5f, "Scale 2.5")]
    [InlineData("Scale", "2.5", "Scale 2.5")]
    [InlineData("Say", "scuba", "Say scuba")]
    [InlineData("Toggle", true, "Toggle True")]
    [InlineData("Toggle", "true", "Toggle True")]
    [InlineData("Hit", 7, "Hit")]
    public void A_message_with_an_argument_passes_it_converted_from_text_where_needed(string method, object argument, string got)
    {
        var (_, target, receiver) = Game();

        target.SendMessage(method, argument);

        Assert.Equal(new[] { got }, receiver.Got);
    }

    [Fact]
    public void A_typed_argument_reaches_the_method_as_it_is()
    {
        var (_, target, receiver) = Game();

        // The compiler sees an int and a string here, whereas the theory above passes its
        // arguments typed as object.
        target.SendMessage("Take", 12);
        target.SendMessage("Say", "bite");

        Assert.Equal(new[] { "Take 12", "Say bite" }, receiver.Got);
    }

    [Fact]
    public void Every_script_on_the_object_with_the_method_gets_it()
    {
        var (_, target, receiver) = Game();

        target.SendMessage("Hit");

        Assert.Equal(new[] { "Hit" }, receiver.Got);
        Assert.Equal(1, target.GetComponent<Bystander>()!.Hits);
    }

    [Fact]
    public void A_method_nobody_has_is_ignored()
    {
        var (_, target, receiver) = Game();

        // Both forms, with and without an argument, must return quietly when no script has the
        // method.
        target.SendMessage("Nobody");
        target.SendMessage("Nobody", 3);

        Assert.Empty(receiver.Got);
    }

    [Theory]
    [InlineData("hidden")]
    [InlineData("parent hidden")]
    [InlineData("destroyed")]
    public void An_object_that_is_not_live_gets_nothing(string how)
    {
        var host = TestGame.Start(scene =>
        {
            SceneObject parent = scene.CreateObject("Parent");
            scene.CreateObject("Target", parent).AddComponent<Receiver>();
        });
        SceneObject target = host.Find("Parent/Target");
        switch (how)
        {
            case "hidden": target.SetActive(false); break;
            case "parent hidden": host.Find("Parent").SetActive(false); break;
            // No step follows, so the object must stop receiving as soon as Destroy returns,
            // before any frame has passed.
            case "destroyed": host.Runtime.Destroy(target); break;
        }

        target.SendMessage("Hit");
        target.SendMessage("Take", 1);

        Assert.Empty(target.GetComponent<Receiver>()!.Got);
    }

    [Fact]
    public void A_disabled_script_on_a_shown_object_still_gets_messages()
    {
        var (_, target, receiver) = Game();
        // Only the script is disabled and its object stays shown. Delivery depends on the object's
        // state, not on the script's Enabled flag.
        receiver.Enabled = false;

        target.SendMessage("Hit");

        Assert.Equal(new[] { "Hit" }, receiver.Got);
    }
}

public class NamedMessageResolutionTests
{
    private class Base : Script
    {
        public readonly List<string> Got = new();
        public void Hit() => Got.Add("Base.Hit");
        public void Only() => Got.Add("Base.Only");
        /// <summary>
        /// Pair takes two parameters here and three in Derived. A message carries at most one
        /// argument, so neither can answer.
        /// </summary>
        public void Pair(int a, int b) => Got.Add("Base.Pair");
    }

    private sealed class Derived : Base
    {
        /// <summary>
        /// This hides the base method rather than overriding it, so the type has two separate
        /// methods named Hit and the lookup must prefer this one.
        /// </summary>
        public new void Hit() => Got.Add("Derived.Hit");
        /// <summary>
        /// The overload with a parameter is declared first, so picking the first declared method
        /// would give the wrong answer.
        /// </summary>
        public void Pick(int amount) => Got.Add($"Derived.Pick {amount}");
        public void Pick() => Got.Add("Derived.Pick");
        public void Pair(int a, int b, int c) => Got.Add("Derived.Pair");
    }

    [Theory]
    [InlineData("Hit", "Derived.Hit")] // the most derived type's method of the name
    [InlineData("Only", "Base.Only")] // a base's, where the type declares none
    [InlineData("Pick", "Derived.Pick")] // of two, the one with fewer parameters
    [InlineData("Pair", null)] // none with one parameter or none at all
    public void A_name_is_answered_by_the_most_derived_method_with_the_fewest_parameters(string method, string? got)
    {
        var host = TestGame.Start(scene => scene.CreateObject("Target").AddComponent<Derived>());
        Derived target = host.Find("Target").GetComponent<Derived>()!;

        // An argument is sent in every case, yet Pick must still reach the overload without
        // parameters and log "Derived.Pick", not "Derived.Pick 3".
        target.SceneObject.SendMessage(method, 3);

        // A null expectation stands for no call at all, which leaves the list empty.
        Assert.Equal(got == null ? Array.Empty<string>() : new[] { got }, target.Got);
    }

    // A type no other test uses, so its messages are new to the process here.
    private sealed class FirstTimer : Script
    {
        public int Hits, Taken;
        public bool Held;
        public void Hit() => Hits++;
        public void Take(int amount) => Taken += amount;
        public void Hold(bool on) => Held = on;
        public void Release() => Held = false;
    }

    [Fact]
    public void The_first_messages_to_a_script_type_that_joined_a_scene_allocate_next_to_nothing()
    {
        var host = TestGame.Start(scene => scene.CreateObject("Target").AddComponent<FirstTimer>());
        SceneObject target = host.Find("Target");
        FirstTimer timer = target.GetComponent<FirstTimer>()!;
        host.Step();

        // Before, the first message of a name to a type made its receiver then: kilobytes of reflection.
        long[] bytes =
        [
            SteadyAllocation.MeasureOnce(() => target.SendMessage("Hit"), out _),
            SteadyAllocation.MeasureOnce(() => target.SendMessage("Take", 4), out _),
            SteadyAllocation.MeasureOnce(() => NamedMessage.Deliver(timer, "Hold", true), out _),
            SteadyAllocation.MeasureOnce(() => NamedMessage.Deliver(timer, "Release"), out _),
            SteadyAllocation.MeasureOnce(() => target.SendMessage("Nobody"), out _),
        ];

        // Held is false at the end because Release was delivered after Hold.
        Assert.Equal((1, 4, false), (timer.Hits, timer.Taken, timer.Held));
        // The limit of 512 bytes applies to each message by itself, not to their sum. A failure
        // prints all five figures.
        Assert.All(bytes, b => Assert.True(b < 512, $"a first message allocated {string.Join(", ", bytes)} B"));
    }
}
