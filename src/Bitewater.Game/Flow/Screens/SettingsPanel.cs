/*
 * Builds the settings dialogue and connects it to a SettingsMenu, which does the changing and
 * saving. Controls call the menu's methods, by name or through a lambda that carries the key or
 * action. Labels that show a setting start empty and are registered with menu.Show as functions,
 * which the menu runs at each refresh, so nothing here writes a value into a label. The menu must
 * be attached to its object before the pages are built, since they reach the settings store
 * through it.
 */
using Bitewater.Engine;
using Bitewater.Game.Ui;

namespace Bitewater.Game.Flow.Screens;

/// <summary>
/// Lays out the settings dialogue on a canvas of its own over everything else: a General page (volumes, mouse,
/// window, gentler effects, frame rate) and a Controls page (a key and a pad button for every action, with
/// reset). Home and the pause dialogue open it with <see cref="SettingsMenu.Open"/>.
/// </summary>
public static class SettingsPanel
{
    private const float RowHeight = 48f;
    /// <summary>
    /// Distance from the first column to the second. The widest reach is the window size button,
    /// centred at 520 + 420 = 940 and 220 wide, which ends at 1050 in a panel of 1060.
    /// </summary>
    private const float ColumnOffset = 520f;

    public static SettingsMenu Build(Scene scene)
    {
        SceneObject canvas = UiKit.Canvas(scene, "SettingsCanvas", sortOrder: 40);
        SceneObject dimmer = UiKit.Dimmer(canvas, "SettingsDialogue");
        SceneObject panel = UiKit.Panel(dimmer, "Panel", UiKit.Centered(0f, 0f, 1060f, 640f));
        // Sits on the dimmer, the same object it shows and hides as its Dialogue.
        var menu = dimmer.AddComponent(new SettingsMenu { Dialogue = dimmer });
        UiKit.Label(panel, "Title", "SETTINGS", UiKit.At(0.5f, 0f, 0f, 42f, 600f, 56f), 40f, Palette.Sand);
        UiKit.Button(panel, "GeneralTab", "General", UiKit.At(0.5f, 0f, -115f, 100f, 200f, 48f), Palette.Slate, 24f)
            .OnClick(menu, nameof(SettingsMenu.ShowGeneral));
        UiKit.Button(panel, "ControlsTab", "Controls", UiKit.At(0.5f, 0f, 115f, 100f, 200f, 48f), Palette.Slate, 24f)
            .OnClick(menu, nameof(SettingsMenu.ShowControls));

        // Both page fields must be set before a tab or Open is used, because ShowPage switches the
        // two together.
        menu.GeneralPage = UiKit.Group(panel, "General", UiKit.Fill());
        BuildGeneral(menu, menu.GeneralPage);
        menu.ControlsPage = UiKit.Group(panel, "Controls", UiKit.Fill());
        BuildControls(menu, menu.ControlsPage);
        // General is the page in front; Open sets both pages again each time.
        menu.ControlsPage.SetActive(false);

        // Kept in the menu so that Refresh can disable it while a binding waits, when Esc has to
        // cancel the wait.
        menu.DoneButton = UiKit.Button(panel, "DoneButton", "Done", UiKit.At(0.5f, 1f, 0f, -42f, 200f, 56f), Palette.Leaf, 28f)
            .OnClick(menu, nameof(SettingsMenu.Close))
            .WithShortcut(Key.Escape, "Esc", GamepadButton.FaceRight);
        // Hidden last, once everything is wired, and it stays so until SettingsMenu.Open.
        dimmer.SetActive(false);
        return menu;
    }

    private static void BuildGeneral(SettingsMenu menu, SceneObject page)
    {
        SettingsStore store = menu.SceneObject.Scene!.Runtime.Settings;
        // The numbers after the key are the step and the range: at 100, a further + gives 110,
        // which Step clamps back to 100.
        Stepper(menu, page, 0, 0, "Master volume", SavedKeys.MasterVolume, 10, 0, 100, PlayerSettings.DefaultVolume);
        Stepper(menu, page, 0, 1, "Music & ambience", SavedKeys.MusicVolume, 10, 0, 100, PlayerSettings.DefaultVolume);
        Stepper(menu, page, 0, 2, "Effects volume", SavedKeys.EffectsVolume, 10, 0, 100, PlayerSettings.DefaultVolume);
        Stepper(menu, page, 0, 3, "Mouse sensitivity", SavedKeys.MouseSensitivity, 10, PlayerSettings.MinSensitivity,
            PlayerSettings.MaxSensitivity, PlayerSettings.DefaultSensitivity);
        Switch(menu, page, 0, 4, "Invert mouse Y", SavedKeys.InvertY);
        Label(page, 0, 5, "Touch controls");
        // Each press moves the stored number on by one, modulo 3, so 2 is followed by 0.
        Button touch = UiKit.Button(page, "TouchControlsButton", "", UiKit.At(0f, 0f, 420f, RowY(5), 160f, 42f), Palette.Aqua, 22f)
            .OnClick(menu, nameof(SettingsMenu.NextTouchControls));
        menu.Show(TextOf(touch), () => PlayerSettings.TouchControls(store).ToString());

        // Toggle treats this key apart from the other switches: it goes through
        // PlayerSettings.ToggleFullscreen and does not store 0 or 1 itself.
        Switch(menu, page, 1, 0, "Full screen", SavedKeys.Fullscreen);
        Label(page, 1, 1, "Window size");
        Button size = UiKit.Button(page, "WindowSizeButton", "", UiKit.At(0f, 0f, ColumnOffset + 420f, RowY(1), 220f, 42f), Palette.Aqua, 22f)
            .OnClick(menu, nameof(SettingsMenu.NextWindowSize));
        // Only the label gets the spaces, so 1280x720 reads "1280 x 720"; NextWindowSize looks for
        // the stored text in its list, so that form must stay as it is.
        menu.Show(TextOf(size), () => PlayerSettings.WindowSize(store).Replace("x", " x "));
        Switch(menu, page, 1, 2, "Reduce flashes", SavedKeys.ReduceFlashes);
        Switch(menu, page, 1, 3, "Reduce shake", SavedKeys.ReduceShake);
        Switch(menu, page, 1, 4, "Frame-rate counter", SavedKeys.ShowFrameRate);
    }

    private static void BuildControls(SettingsMenu menu, SceneObject page)
    {
        SettingsStore store = menu.SceneObject.Scene!.Runtime.Settings;
        IReadOnlyList<BindableAction> actions = ControlBindings.Actions;
        // Rounds up, so the first column takes the odd one: 11 actions split into 6 and 5. With no
        // actions this is 0, but the loop that divides by it then never runs.
        int perColumn = (actions.Count + 1) / 2;
        for (int column = 0; column < 2; column++)
        {
            float x = column * ColumnOffset;
            UiKit.Label(page, "KeyHead" + column, "Key", UiKit.At(0f, 0f, x + 300f, 150f, 130f, 26f), 18f, Palette.Muted);
            UiKit.Label(page, "PadHead" + column, "Pad", UiKit.At(0f, 0f, x + 440f, 150f, 130f, 26f), 18f, Palette.Muted);
        }
        for (int i = 0; i < actions.Count; i++)
        {
            // Declared inside the loop so that each lambda below keeps its own action; one
            // variable shared by the loop would leave every button on the last action.
            BindableAction action = actions[i];
            // Rows are 45 apart. The seventh, centred at 455, ends at 474; an eighth would end at
            // 519 and run into the Prompt line, which starts at 513 on a page of 640.
            int column = i / perColumn, row = i % perColumn;
            float x = column * ColumnOffset, y = 185f + row * 45f;
            UiKit.Label(page, "Action" + i, action.Name, UiKit.At(0f, 0f, x + 130f, y, 190f, 38f), 22f, Palette.White, TextAlign.Right, bold: false);
            Button key = UiKit.Button(page, "Key_" + action.Name, "", UiKit.At(0f, 0f, x + 300f, y, 130f, 38f), Palette.Slate, 20f)
                .OnClick(() => menu.Listen(action, pad: false), "listen for the key of " + action.Name);
            // The wait is recognised by the action's name, so names must be unique. The second
            // function turns the label red when the key conflicts with another binding.
            menu.Show(TextOf(key), () => menu.Listening == action.Name ? "..." : ControlBindings.CapOf(ControlBindings.KeyOf(store, action)),
                () => ControlBindings.Conflicts(store, action, pad: false));
            Button pad = UiKit.Button(page, "Pad_" + action.Name, "", UiKit.At(0f, 0f, x + 440f, y, 130f, 38f), Palette.Slate, 20f)
                .OnClick(() => menu.Listen(action, pad: true), "listen for the pad button of " + action.Name);
            menu.Show(TextOf(pad), () => menu.Listening == action.Name ? "..." : PadText(ControlBindings.PadOf(store, action)),
                () => ControlBindings.Conflicts(store, action, pad: true));
        }
        UiKit.Label(page, "MouseButtons", ControlBindings.MouseLine, UiKit.At(0.5f, 1f, 0f, -88f, 960f, 24f), 18f, Palette.Sand, bold: false);
        menu.Prompt = UiKit.Label(page, "Prompt", "", UiKit.At(0.5f, 1f, 0f, -114f, 960f, 26f), 19f, Palette.Muted, bold: false);
        UiKit.Button(page, "ResetControls", "Reset to defaults", UiKit.At(0f, 1f, 160f, -42f, 240f, 50f), Palette.Coral, 22f)
            .OnClick(menu, nameof(SettingsMenu.ResetControls));
    }

    private static string PadText(GamepadButton pad) => pad == GamepadButton.None ? "-" : PadNames.Of(pad);

    /// <summary>
    /// Centre of a row, 68 apart: row 0 is at 185 and row 5, the last used, at 525.
    /// </summary>
    private static float RowY(int row) => 185f + row * (RowHeight + 20f);

    private static void Label(SceneObject page, int column, int row, string text) =>
        UiKit.Label(page, "Label_" + text, text, UiKit.At(0f, 0f, column * ColumnOffset + 160f, RowY(row), 250f, 40f), 24f,
            Palette.White, TextAlign.Left, bold: false);

    /// <summary>
    /// The label and both buttons use the same range and fallback, so the number shown is the one
    /// the next press starts from.
    /// </summary>
    private static void Stepper(SettingsMenu menu, SceneObject page, int column, int row, string text, string key, int step,
        int min, int max, int fallback)
    {
        SettingsStore store = menu.SceneObject.Scene!.Runtime.Settings;
        Label(page, column, row, text);
        float x = column * ColumnOffset, y = RowY(row);
        UiKit.RoundButton(page, "Less_" + key, "-", UiKit.At(0f, 0f, x + 340f, y, 44f, 44f), Palette.Slate, 28f)
            .OnClick(() => menu.Step(key, -step, min, max, fallback), "lower " + text);
        TextLabel value = UiKit.Label(page, "Value_" + key, "", UiKit.At(0f, 0f, x + 420f, y, 100f, 40f), 24f);
        menu.Show(value, () => SettingsMenu.PercentText(PlayerSettings.Int(store, key, fallback, min, max)));
        UiKit.RoundButton(page, "More_" + key, "+", UiKit.At(0f, 0f, x + 500f, y, 44f, 44f), Palette.Slate, 28f)
            .OnClick(() => menu.Step(key, step, min, max, fallback), "raise " + text);
    }

    /// <summary>
    /// The label reads the setting back from the store, so it shows what was saved and not what was
    /// pressed.
    /// </summary>
    private static void Switch(SettingsMenu menu, SceneObject page, int column, int row, string text, string key)
    {
        SettingsStore store = menu.SceneObject.Scene!.Runtime.Settings;
        Label(page, column, row, text);
        Button toggle = UiKit.Button(page, "Switch_" + key, "", UiKit.At(0f, 0f, column * ColumnOffset + 420f, RowY(row), 120f, 42f), Palette.Aqua, 22f)
            .OnClick(() => menu.Toggle(key), "switch " + text);
        menu.Show(TextOf(toggle), () => SettingsMenu.OnOff(PlayerSettings.On(store, key)));
    }

    /// <summary>
    /// Finds the caption inside a button so that menu.Show can rewrite it. The button must own a
    /// label even when made with an empty caption; a null here would only fail later, in Refresh.
    /// </summary>
    private static TextLabel TextOf(Button button) => button.SceneObject.GetComponentInChildren<TextLabel>(includeInactive: true)!;
}
