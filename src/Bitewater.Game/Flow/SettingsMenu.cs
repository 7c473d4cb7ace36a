using System.Globalization;
using Bitewater.Engine;

namespace Bitewater.Game.Flow;

/// <summary>
/// The settings dialogue, on Home and in the pause of play: volumes, the mouse, the window, gentler effects, the
/// frame-rate counter and the controls. Every change is stored, saved and applied at once.
/// </summary>
public sealed class SettingsMenu : Script
{
    public SceneObject? Dialogue;
    public SceneObject? GeneralPage;
    public SceneObject? ControlsPage;
    public Button? DoneButton;
    public TextLabel? Prompt;

    private readonly List<(TextLabel Label, Func<string> Text, Func<bool>? Warn)> shown = new();
    private static readonly Key[] AllKeys = Enum.GetValues<Key>();
    private static readonly GamepadButton[] AllPadButtons = Enum.GetValues<GamepadButton>();
    private BindableAction? listening;
    private bool listeningForPad;
    private string? refusal;
    private bool shownFullscreen;

    /// <summary>Why the last key or pad button pressed for a binding was refused, until another is tried.</summary>
    public string? Refusal => refusal;

    /// <summary>Named so a script or test can tell which binding is waiting for its key.</summary>
    public string? Listening => listening?.Name;

    /// <summary>A value shown by a label, written again after every change; <paramref name="warn"/> colours it red.</summary>
    public void Show(TextLabel label, Func<string> text, Func<bool>? warn = null) => shown.Add((label, text, warn));

    public void Open()
    {
        Dialogue!.SetActive(true);
        ShowPage(general: true);
        Refresh();
    }

    public void Close()
    {
        listening = null;
        Dialogue!.SetActive(false);
    }

    public void ShowGeneral() => ShowPage(general: true);
    public void ShowControls() => ShowPage(general: false);

    private void ShowPage(bool general)
    {
        GeneralPage!.SetActive(general);
        ControlsPage!.SetActive(!general);
        listening = null;
        Refresh();
    }

    public void Step(string key, int by, int min, int max, int fallback)
    {
        // From the stored value as shown, in its range: a stored 2147483647 plus a step would wrap round.
        int value = Math.Clamp(PlayerSettings.Int(Settings, key, fallback, min, max) + by, min, max);
        Settings.SetInt(key, value);
        Changed();
    }

    public void Toggle(string key)
    {
        if (key == SavedKeys.Fullscreen)
        {
            PlayerSettings.ToggleFullscreen(Runtime);
            Changed();
            return;
        }
        Settings.SetInt(key, PlayerSettings.On(Settings, key) ? 0 : 1);
        Changed();
    }

    /// <summary>Auto, Always, Never, round again.</summary>
    public void NextTouchControls()
    {
        Settings.SetInt(SavedKeys.TouchControls, ((int)PlayerSettings.TouchControls(Settings) + 1) % 3);
        Changed();
    }

    public void NextWindowSize()
    {
        // Only the sizes that fit the monitor are offered.
        List<string> sizes = PlayerSettings.FittingSizes(Runtime.Window);
        int at = sizes.IndexOf(PlayerSettings.WindowSize(Settings));
        Settings.SetString(SavedKeys.WindowSize, sizes[(at + 1) % sizes.Count]);
        Changed();
        PlayerSettings.ApplyWindow(Runtime);
    }

    /// <summary>The next key (or pad button) pressed becomes the action's; Esc leaves it as it was.</summary>
    public void Listen(BindableAction action, bool pad)
    {
        refusal = null;
        listening = action;
        listeningForPad = pad;
        Refresh();
    }

    public void ResetControls()
    {
        ControlBindings.Reset(Settings);
        listening = null;
        Changed();
    }

    protected override void Update()
    {
        // F11 turns full screen outside the dialogue; the switch shows it at once.
        bool full = PlayerSettings.On(Settings, SavedKeys.Fullscreen);
        if (full != shownFullscreen && Dialogue != null && Dialogue.ActiveSelf) Refresh();
        if (listening == null) return;
        InputState input = Runtime.Input;
        if (input.GetKeyDown(Key.Escape))
        {
            listening = null;
            refusal = null;
            Refresh();
            return;
        }
        if (listeningForPad)
        {
            for (int i = 1; i < AllPadButtons.Length; i++)
                if (input.GetGamepadButtonDown(AllPadButtons[i])) { Bind(AllPadButtons[i]); return; }
            return;
        }
        for (int i = 1; i < AllKeys.Length; i++)
            if (input.GetKeyDown(AllKeys[i])) { Bind(AllKeys[i]); return; }
    }

    // A key that already has an action is refused, with the reason, and the binding keeps waiting for another.
    private void Bind(Key key)
    {
        if (ControlBindings.KeyTakenBy(Settings, listening!, key) is { } owner)
        {
            Refuse(ControlBindings.CapOf(key) + " is already " + owner.Name + ": press another key for " + listening!.Name + "  (Esc keeps it)");
            return;
        }
        refusal = null;
        ControlBindings.SetKey(Settings, listening!, key);
        listening = null;
        Changed();
    }

    private void Bind(GamepadButton pad)
    {
        if (ControlBindings.PadTakenBy(Settings, listening!, pad) is { } owner)
        {
            Refuse(PadNames.Of(pad) + " is already " + owner.Name + ": press another button for " + listening!.Name + "  (Esc keeps it)");
            return;
        }
        refusal = null;
        ControlBindings.SetPad(Settings, listening!, pad);
        listening = null;
        Changed();
    }

    private void Refuse(string why)
    {
        refusal = why;
        Log.Write("binding refused: " + why);
        Refresh();
    }

    private void Changed()
    {
        Settings.Save();
        PlayerSettings.Apply(Runtime);
        Refresh();
    }

    private void Refresh()
    {
        shownFullscreen = PlayerSettings.On(Settings, SavedKeys.Fullscreen);
        for (int i = 0; i < shown.Count; i++)
        {
            (TextLabel label, Func<string> text, Func<bool>? warn) = shown[i];
            label.Text = text();
            label.Color = warn != null && warn() ? new Color32(255, 110, 100, 255) : new Color32(255, 255, 255, 255);
        }
        // While a binding waits for its key, Esc is the way out of the wait, not out of the dialogue.
        if (DoneButton != null) DoneButton.Interactable = listening == null;
        if (Prompt != null)
        {
            Prompt.Text = refusal ?? (listening == null ? "Click a binding to change it. Red ones are taken twice."
                : (listeningForPad ? "Press a pad button for " : "Press a key for ") + listening.Name + "  (Esc keeps it)");
            Prompt.Color = refusal != null ? new Color32(255, 110, 100, 255) : Bitewater.Game.Ui.Palette.Muted;
        }
    }

    /// <summary>A percent as the settings show it.</summary>
    public static string PercentText(int value) => value.ToString(CultureInfo.InvariantCulture) + " %";

    public static string OnOff(bool on) => on ? "On" : "Off";
}
