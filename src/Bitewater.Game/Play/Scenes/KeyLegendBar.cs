using Bitewater.Engine;
using Bitewater.Game.Flow;
using Bitewater.Game.Ui;

namespace Bitewater.Game.Play.Scenes;

/// <summary>Lays out a mode's key legend along the bottom of the dialogue layer, over the pause dialogue's dimmer.</summary>
public static class KeyLegendBar
{
    public static KeyLegend Build(SceneObject dialogueCanvas, SceneObject controls, SceneObject pauseDialogue, string text)
    {
        // The script sits on a holder that stays on, since it switches the bar itself.
        SceneObject holder = UiKit.Group(dialogueCanvas, "KeyLegendHolder", UiKit.Fill());
        SceneObject bar = UiKit.Panel(holder, "KeyLegend", UiKit.At(0.5f, 1f, 0f, -34f, 1120f, 44f), new Color32(8, 24, 36, 200), radius: 14f, outline: false);
        bar.GetComponent<Image>()!.BlocksTouches = false;
        UiKit.Label(bar, "Text", text, UiKit.Fill(4f), 21f, Palette.Sand, bold: false);
        bar.SetActive(false);
        return holder.AddComponent(new KeyLegend { Controls = controls, PauseDialogue = pauseDialogue, Legend = bar });
    }

    /// <summary>A key as the legend names it, from the player's binding of the action.</summary>
    public static string Cap(SettingsStore store, string action) => ControlBindings.CapOf(ControlBindings.KeyOf(store, action));

    /// <summary>"W A S D", or the player's own four movement keys.</summary>
    public static string MoveKeys(SettingsStore store) =>
        Cap(store, ControlBindings.Forward) + " " + Cap(store, ControlBindings.Left) + " " + Cap(store, ControlBindings.Back) + " " + Cap(store, ControlBindings.Right);
}
