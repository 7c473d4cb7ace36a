using Bitewater.Game.Modes.Hunt.Scenes;
using System.Text.Json;
using Bitewater.Engine;
using Bitewater.Game.Tests.Window;
using Bitewater.Game.Modes.Hunt;
using Bitewater.Game.Play;

namespace Bitewater.Game.Tests.Hunt;

/// <summary>
/// The hunt seeded and read back through settings.json by the key names written out in full, as the tools
/// that seed and read the file know them: a slip in the game's key constants shows here as a failure.
/// </summary>
public sealed class SettingsFilePlaythroughTests
{
    [Fact]
    public void A_level_seeded_in_the_settings_file_is_played_and_its_result_saved_back_under_the_same_names()
    {
        using var folder = new TempFolder();
        string file = Path.Combine(folder.Path, "settings.json");
        File.WriteAllText(file, """
            {"version": 1,
             "ints": {"Level_fps": 1, "unlocking_no_pref_fps": 1, "tutorial_shark": 1, "timeUp": 1},
             "strings": {"Mode": "sharkHunting", "SelectedCArs": "Shotgun", "LevelEnd": ""}}
            """);

        var play = new HuntDriver(new SettingsStore(folder.Path, "bitewater"));
        Assert.False(play.Host.Find("Toturial_shark").ActiveSelf);
        play.Begin();
        play.Host.Step();
        Assert.Equal(FirstPersonRig.ShotgunSlot, play.Weapons.CurrentSlot);
        while (!play.Finished && play.Host.Now() < 60) play.AimAndShoot(play.NearestAlligator(), range: 20f);
        Assert.True(play.Finished, "the level did not end within a minute");
        ResultScreen.AssertShown(play.Host, won: true);

        using JsonDocument saved = JsonDocument.Parse(File.ReadAllText(file));
        JsonElement ints = saved.RootElement.GetProperty("ints");
        JsonElement strings = saved.RootElement.GetProperty("strings");
        Assert.Equal("complete", strings.GetProperty("LevelEnd").GetString());
        Assert.Equal("sharkHunting", strings.GetProperty("Mode").GetString());
        Assert.Equal(0, ints.GetProperty("timeUp").GetInt32());
        Assert.Equal(1, ints.GetProperty("Level_fps").GetInt32());
        // Winning the highest open level opens the next.
        Assert.Equal(2, ints.GetProperty("unlocking_no_pref_fps").GetInt32());
    }
}
