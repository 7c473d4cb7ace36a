using System.Text;
using Bitewater.Engine;
using Bitewater.Rendering;
using Bitewater.Game.Flow;
using Bitewater.Game.Play.Scenes;
using Bitewater.Game.Modes.Hunt;
using Bitewater.Game.Modes.Scuba;
using Bitewater.Game.Modes.Shark;

namespace Bitewater.Game.Tests.Rendering;

/// <summary>
/// The fonts hold only the glyphs the game's texts use (a smaller atlas starts the window sooner), so a new sign in a
/// text would draw as a question mark: every text and key cap of every scene, in every mode, must be in them.
/// </summary>
public sealed class GlyphCoverageTests
{
    [Theory]
    [InlineData(HuntMode.Name)]
    [InlineData(ScubaMode.Name)]
    [InlineData(SharkMode.Name)]
    public void Every_text_of_every_scene_has_its_glyphs(string mode)
    {
        SceneCatalogue catalogue = GameCatalogue.Create();
        var missing = new StringBuilder();
        for (int i = 0; i < catalogue.Count; i++)
        {
            var store = SettingsStore.InMemory();
            store.SetString(SavedKeys.Mode, mode);
            var host = new HeadlessHost(catalogue, store, seed: 5, strict: false);
            host.Load(catalogue[i].Name);
            // As built, and with the texts scripts fill in after the first frames: clocks, counters, messages.
            foreach (int frames in new[] { 1, 150 })
            {
                host.Step(frames);
                foreach (string text in Texts(host.Runtime.ActiveScene!))
                    foreach (char c in text)
                        if (c != '\n' && !TextPainter.HasGlyph(c))
                            missing.Append($"{host.Runtime.ActiveScene!.Name}: U+{(int)c:X4} in \"{text}\"\n");
            }
        }
        foreach (GamepadButton button in Enum.GetValues<GamepadButton>())
            foreach (char c in PadNames.Of(button))
                if (!TextPainter.HasGlyph(c)) missing.Append($"pad cap {button}: U+{(int)c:X4}\n");
        Assert.True(missing.Length == 0, missing.ToString());
    }

    private static IEnumerable<string> Texts(Scene scene)
    {
        var components = new List<Component>();
        foreach (SceneObject root in scene.Roots) root.GetComponentsInChildren(components, includeInactive: true);
        foreach (Component component in components)
        {
            string? text = component switch
            {
                TextLabel label => label.Text,
                Button button => button.KeyHint,
                HoldButton hold => hold.KeyHint,
                VirtualAxisControl axis => axis.KeyHint,
                _ => null,
            };
            if (!string.IsNullOrEmpty(text)) yield return text;
        }
    }
}
