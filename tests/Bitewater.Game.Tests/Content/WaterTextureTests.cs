/*
 * Loads the shark and scuba play scenes from the game's own catalogue in a headless host and
 * inspects the water object in each. The settings are written before the host loads the scene, so
 * that play starts at level 1 with the tutorials already done.
 */
using System.Numerics;
using Bitewater.Engine;
using Bitewater.Game.Content;
using Bitewater.Game.Flow;
using Bitewater.Game.Modes.Hunt;
using Bitewater.Game.Play;
using Bitewater.Game.Play.Scenes;
using Bitewater.Game.Modes.Scuba;
using Bitewater.Game.Modes.Shark;

namespace Bitewater.Game.Tests.Content;

/// <summary>The bay's and the reef's water carry the ripple texture, laid on by coordinates, and scroll it.</summary>
public sealed class WaterTextureTests
{
    [Theory]
    [InlineData(SharkMode.Name, SavedKeys.LevelShark, SceneNames.SharkGamePlay, "WaterSurface")]
    [InlineData(ScubaMode.Name, SavedKeys.LevelScuba, SceneNames.GamePlay, "Scuba_World/Water")]
    public void The_sea_scrolls_its_ripples(string mode, string levelKey, string scene, string water)
    {
        SettingsStore store = SettingsStore.InMemory();
        store.SetString(SavedKeys.Mode, mode);
        store.SetInt(levelKey, 1);
        // Past the first-visit tutorials, which hold the world and its water.
        store.SetInt(SavedKeys.TutorialScuba, 1);
        store.SetInt(SavedKeys.TutorialSharkMode, 1);
        store.SetInt(SavedKeys.AnimationShark, 1);
        var host = new HeadlessHost(GameCatalogue.Create(), store, seed: 1);
        host.Load(scene);
        // The search includes inactive objects, so the water is found even if the scene has it
        // switched off.
        SceneObject surface = host.Scene.FindIncludingInactive(water)!;
        MeshRenderer renderer = surface.GetComponent<MeshRenderer>()!;
        Assert.NotNull(surface.GetComponent<TextureOffset>());
        Assert.Equal(WaterSprites.Ripples, renderer.Material.MainTexture);
        Assert.NotNull(GameContent.Sprite(WaterSprites.Ripples));
        Vector2[] uv = renderer.Mesh!.TexCoords!;
        // Each vertex needs its own texture coordinate.
        Assert.Equal(renderer.Mesh.VertexCount, uv.Length);

        host.RunFor(2f);
        // An offset near 0.2 after 2 s means a scroll of roughly 0.1 a second.
        Assert.InRange(renderer.Material.MainTextureOffset.Y, 0.15f, 0.25f);
    }
}
