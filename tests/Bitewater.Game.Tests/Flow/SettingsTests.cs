/*
 * Drives the settings dialogue by its buttons and follows each change to the places it must reach:
 * the store, the settings file and the running game. The first test works from Home with a store
 * on disk, then builds a second host on the same directory to show that the values are read back.
 * The second opens the dialogue from the pause of a hunt, rebinds Fire and goes back to play to
 * use the new key. PlayerSettings.Apply and ControlBindings.Apply carry stored values to a runtime
 * where no button press does it.
 */
using Bitewater.Game.Modes.Hunt.Scenes;
using System.Text.Json;
using Bitewater.Engine;
using Bitewater.Game.Kits.FirstPerson;
using Bitewater.Game.Flow;
using Bitewater.Game.Modes.Hunt;
using Bitewater.Game.Play;
using Bitewater.Game.Play.Scenes;

namespace Bitewater.Game.Tests.Flow;

public sealed class SettingsTests
{
    [Fact]
    public void Changes_are_stored_under_keys_of_their_own_in_the_same_file_shape_and_applied_at_once()
    {
        // A new GUID in the name gives each run an empty directory, so the steps below start from
        // the defaults and no other run shares the file.
        string dir = Path.Combine(Path.GetTempPath(), "bitewater-settings-" + Guid.NewGuid().ToString("N"));
        try
        {
            var host = new HeadlessHost(GameCatalogue.Create(), new SettingsStore(dir, "bitewater"));
            host.Load(SceneNames.Home);
            host.Step();
            host.Click("SettingsButton");
            // A button's name is its action followed by the saved key it changes. One press on
            // Less takes a volume from 100 to 90.
            host.Click("Less_" + SavedKeys.MasterVolume);
            host.Click("Less_" + SavedKeys.EffectsVolume);
            host.Click("More_" + SavedKeys.MouseSensitivity);
            host.Click("Switch_" + SavedKeys.InvertY);
            host.Click("Switch_" + SavedKeys.ReduceFlashes);
            host.Click("Switch_" + SavedKeys.ReduceShake);
            host.Click("Switch_" + SavedKeys.ShowFrameRate);
            host.Click("WindowSizeButton");
            host.Click("Switch_" + SavedKeys.Fullscreen);

            Runtime runtime = host.Runtime;
            // Volumes are stored as whole percents and applied as fractions, 90 becoming 0.9.
            // Music was not touched and must stay at 1.
            Assert.Equal((0.9f, 1f, 0.9f), (runtime.Audio.MasterVolume, runtime.Audio.MusicVolume, runtime.Audio.EffectsVolume));
            Assert.Equal(0.11f, runtime.Input.MouseLookScale, 4);
            Assert.True(runtime.Input.InvertMouseY);
            Assert.Equal((PlayerSettings.ReducedFlash, PlayerSettings.ReducedShake, true),
                (runtime.Effects.FlashScale, runtime.Effects.ShakeScale, runtime.Effects.ShowFrameRate));
            // The size picked with WindowSizeButton is kept while full screen is on, so both can
            // be checked together.
            Assert.Equal((true, 1600, 900), (runtime.Window.Fullscreen, runtime.Window.Width, runtime.Window.Height));

            using JsonDocument file = JsonDocument.Parse(File.ReadAllText(Path.Combine(dir, "settings.json")));
            JsonElement root = file.RootElement;
            // Compares names and order, so a top-level property added, dropped or moved in the
            // file fails here.
            Assert.Equal(["version", "ints", "strings"], root.EnumerateObject().Select(p => p.Name));
            Assert.Equal(1, root.GetProperty("version").GetInt32());
            Assert.Equal(90, root.GetProperty("ints").GetProperty(SavedKeys.MasterVolume).GetInt32());
            Assert.Equal("1600x900", root.GetProperty("strings").GetProperty(SavedKeys.WindowSize).GetString());

            // Read at start: a new run with the same file comes up with the same settings.
            var again = new HeadlessHost(GameCatalogue.Create(), new SettingsStore(dir, "bitewater"));
            // No scene is loaded in this host, so the values can only come from the file by way of
            // Apply.
            PlayerSettings.Apply(again.Runtime);
            Assert.Equal(0.9f, again.Runtime.Audio.MasterVolume);
            Assert.True(again.Runtime.Input.InvertMouseY);
        }
        finally
        {
            if (Directory.Exists(dir)) Directory.Delete(dir, recursive: true);
        }
    }

    [Fact]
    public void A_rebound_fire_key_fires_in_play_at_once_from_the_pause_and_conflicts_show_until_reset()
    {
        var hunt = new Hunt.HuntDriver(level: 2);
        HeadlessHost host = hunt.Host;
        host.Step();
        hunt.Begin();
        host.Step();
        host.Click("PauseButton");
        host.Click("SETTINGS");
        host.Click("ControlsTab");
        host.Click("Key_Fire");
        // The component is kept so that Listening, the action now waiting for a key, can be read
        // after each key press.
        SettingsMenu menu = host.Scene.FindIncludingInactive("SettingsDialogue")!.GetComponent<SettingsMenu>()!;
        Assert.Equal(ControlBindings.Fire, menu.Listening);
        Assert.False(host.Find<Button>("SettingsCanvas/SettingsDialogue/Panel/DoneButton").Interactable); // Esc waits on the binding
        host.Input.Tap(Key.Tab); // Switch gun's key: refused, with the reason, and Fire still waits for a key
        host.Step();
        Assert.Equal(ControlBindings.Fire, menu.Listening);
        // A refused key must leave the store as it was, with Fire still on its default, Right
        // Control.
        Assert.Equal(Key.RightControl, ControlBindings.KeyOf(host.Store, ControlBindings.Fire));
        Assert.StartsWith("Tab is already Switch gun", host.Find<TextLabel>("SettingsCanvas/SettingsDialogue/Panel/Controls/Prompt").Text);
        Assert.False(ControlBindings.Conflicts(host.Store, ControlBindings.Find(ControlBindings.Fire), pad: false));

        // Z is not taken by another action, so it ends the wait that Tab could not.
        host.Input.Tap(Key.Z);
        host.Step();
        Assert.False(ControlBindings.Conflicts(host.Store, ControlBindings.Find(ControlBindings.Fire), pad: false));
        host.Click("Done");
        host.Click("RESUME");
        host.Step();

        InputControl controls = host.Find<InputControl>(FirstPersonRig.BodyName);
        // The key is held across a step because fireHold is read while it is down. The level was
        // not reloaded, so the binding took effect in the running scene.
        host.Key(Key.Z, true);
        host.Step();
        Assert.True(controls.fireHold);
        host.Key(Key.Z, false);
        host.Step();
        Assert.Equal("Z", host.Find<HoldButton>("FireButton").KeyHint);

        // Reset is given only the store, so Apply has to follow before the button already in the
        // scene gets its default key back.
        ControlBindings.Reset(host.Store);
        ControlBindings.Apply(host.Runtime);
        Assert.Equal(Key.RightControl, host.Find<HoldButton>("FireButton").Shortcut);
    }
}
