/*
 * Builds a settings store from saved JSON, loads the matching play scene in a headless host and
 * checks the names that ScenePictureNames.Collect gathers from it. The test never steps the host,
 * so the names must be there from the load alone.
 */
using Bitewater.Engine;
using Bitewater.Game.Content;
using Bitewater.Game.Flow;
using Bitewater.Rendering;

namespace Bitewater.Game.Tests.Rendering;

/// <summary>The pictures the window makes as a play scene loads: the pain flash's, which no image names, among them,
/// so a first bite does not make its picture in play.</summary>
public class ScenePicturesTests
{
    [Theory]
    [InlineData("""{"version": 1, "ints": {"Level_fps": 5, "tutorial_shark": 1}, "strings": {"Mode": "sharkHunting", "SelectedGun": "M1911"}}""", SceneNames.GamePlay)]
    [InlineData("""{"version": 1, "ints": {"Level_scuba": 3, "tutorial_scuba": 1}, "strings": {"Mode": "scuba"}}""", SceneNames.GamePlay)]
    [InlineData("""{"version": 1, "ints": {"Level_shark": 2, "tutorial_shark_mode": 1}, "strings": {"Mode": "shark"}}""", SceneNames.SharkGamePlay)]
    public void A_play_scene_makes_its_pain_picture_and_its_hidden_images_pictures_as_it_loads(string settings, string scene)
    {
        var host = new HeadlessHost(GameCatalogue.Create(), SettingsStore.InMemoryFrom(System.Text.Encoding.UTF8.GetBytes(settings)), seed: 1);
        host.Load(scene);
        var hidden = new List<Bitewater.Engine.UI.Image>();
        foreach (SceneObject root in host.Scene.Roots) root.GetComponentsInChildren(hidden, includeInactive: true);
        // The first image that is inactive, by itself or through a parent, and names a sprite;
        // null if the scene has none, which skips its check below.
        string? hiddenPicture = hidden.Find(i => !i.SceneObject.ActiveInHierarchy && !string.IsNullOrEmpty(i.Sprite))?.Sprite;

        var names = new List<string>();
        ScenePictureNames.Collect(host.Scene, names);

        Assert.Contains(HuntSprites.Pain, names);
        if (hiddenPicture != null) Assert.Contains(hiddenPicture, names);
        // Equal counts mean that no name was collected twice.
        Assert.Equal(names.Count, names.Distinct().Count());
    }
}
