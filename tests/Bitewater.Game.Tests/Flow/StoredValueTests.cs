/*
 * Puts values into the store that the dialogue would not write and checks that reading them falls
 * back to a default or a value in range. The binding tests go from the single lookup, through
 * KeyOf and PadOf, up to whole levels of the three modes played with such a value stored. The
 * stepper test does the same for a number, through the buttons of the settings dialogue.
 */
using Bitewater.Engine;
using Bitewater.Game.Flow;
using Bitewater.Game.Tests.Hunt;
using Bitewater.Game.Tests.Scuba;
using Bitewater.Game.Tests.Shark;

namespace Bitewater.Game.Tests.Flow;

/// <summary>Stored settings edited by hand to values the settings screen never writes.</summary>
public sealed class StoredValueTests
{
    /// <summary>
    /// .NET enum parsing takes numbers as well as names, so strings of digits have to be turned
    /// down too. "w" and " W" show that case and spaces count, as the plain W is a key.
    /// </summary>
    public static TheoryData<string> NotKeyNames() => ["99999", "-1", "512", "0", "w", " W", "Null2", ""];

    /// <summary>
    /// As with the keys, numbers are no names, and "start" differs from the real Start only in its
    /// case.
    /// </summary>
    public static TheoryData<string> NotPadNames() => ["99", "-1", "32", "18", "start", ""];

    [Theory]
    [MemberData(nameof(NotKeyNames))]
    public void A_stored_key_that_names_no_key_is_the_default_again_said_once(string stored)
    {
        var host = new HeadlessHost(GameCatalogue.Create(), SettingsStore.InMemory());
        host.Store.SetString(SavedKeys.KeyBindingPrefix + ControlBindings.Pause, stored);

        ControlBindings.Apply(host.Runtime);
        // The second Apply meets the same bad value, and the single log entry below shows that it
        // is not reported again.
        ControlBindings.Apply(host.Runtime);

        Assert.Equal(Key.Escape, ControlBindings.KeyOf(host.Store, ControlBindings.Pause));
        Assert.Single(host.Log.Entries, e => e.Contains("settings_key_Pause", StringComparison.Ordinal));
    }

    [Theory]
    [MemberData(nameof(NotPadNames))]
    public void A_stored_pad_button_that_names_no_button_is_the_default_again(string stored)
    {
        SettingsStore store = SettingsStore.InMemory();
        store.SetString(SavedKeys.PadBindingPrefix + ControlBindings.Pause, stored);

        Assert.Equal(GamepadButton.Start, ControlBindings.PadOf(store, ControlBindings.Pause));
    }

    // Before, each of these threw in play as soon as the bound key or button was read.
    [Theory]
    [InlineData("hunt", "settings_key_Pause", "99999")]
    [InlineData("hunt", "settings_pad_Pause", "99")]
    [InlineData("hunt", "settings_key_Fire", "-1")]
    [InlineData("hunt", "settings_key_Forward", "512")]
    [InlineData("dive", "settings_key_Pause", "512")]
    [InlineData("dive", "settings_pad_Pause", "-1")]
    [InlineData("shark", "settings_key_Pause", "-1")]
    [InlineData("shark", "settings_pad_Pause", "32")]
    public void Play_goes_on_with_a_numeric_binding_stored(string mode, string key, string value)
    {
        HeadlessHost host = mode switch
        {
            "hunt" => Start(new HuntDriver(level: 1).Host, key, value),
            "dive" => Start(new ScubaDriver(level: 1).Host, key, value),
            _ => Start(new SharkDriver(level: 1).Host, key, value),
        };
        host.Step(30);
        // Escape and Right Control are the defaults of Pause and Fire. Each key is held and then
        // released for five steps, so play goes on through both states.
        foreach (Key k in new[] { Key.W, Key.Escape, Key.RightControl })
        {
            host.Key(k, true);
            host.Step(5);
            host.Key(k, false);
            host.Step(5);
        }
        host.Input.GamepadButton(GamepadButton.Start, true);
        host.Step(5);

        Assert.Equal(0, host.Runtime.Faults.Count);
    }

    /// <summary>
    /// The driver has already set up its host when the value is stored, so Apply is needed to bring
    /// it into the running game.
    /// </summary>
    private static HeadlessHost Start(HeadlessHost host, string key, string value)
    {
        host.Store.SetString(key, value);
        PlayerSettings.Apply(host.Runtime);
        return host;
    }

    /// <summary>
    /// A stored int.MaxValue shows as 100 %, and one press on Less gives 90 %, so the step starts
    /// from the limited value. 55 is in range and is not rounded to a ten: it goes to 65 or 45.
    /// </summary>
    [Theory]
    [InlineData(int.MaxValue, "100 %", "100 %", "90 %")]
    [InlineData(int.MinValue, "0 %", "10 %", "0 %")]
    [InlineData(-5, "0 %", "10 %", "0 %")]
    [InlineData(55, "55 %", "65 %", "45 %")]
    public void A_stepper_shows_a_stored_value_in_its_range_and_steps_from_there(int stored, string shown, string afterPlus, string afterMinus)
    {
        string Shown(HeadlessHost h) => h.Find<TextLabel>("Value_" + SavedKeys.MasterVolume).Text;
        // Each direction gets a new host, so that both presses start from the stored value and not
        // from each other's result.
        foreach ((string button, string expected) in new[] { ("More_", afterPlus), ("Less_", afterMinus) })
        {
            var host = new HeadlessHost(GameCatalogue.Create(), SettingsStore.InMemory());
            host.Store.SetInt(SavedKeys.MasterVolume, stored);
            host.Load(SceneNames.Home);
            host.Step();
            host.Click("SettingsButton");
            Assert.Equal(shown, Shown(host));

            host.Click(button + SavedKeys.MasterVolume);

            Assert.Equal(expected, Shown(host));
        }
    }
}
