/*
 * Builds a small scene whose controls report to a MenuRecorder, so that a test can send input and
 * then read what was called. Host hands Build to the headless host, and Build binds the controls
 * to the recorder by method name, so Play and SetFire must keep the shapes those bindings expect.
 */
using System.Numerics;
using Bitewater.Engine;

namespace Bitewater.Engine.Tests.Scripting;

/// <summary>A one-screen menu for scripted input: a play button, a fire hold button and a few labels.</summary>
public static class ScriptedMenu
{
    public const string Name = "Menu";

    public static HeadlessHost Host() => HeadlessHost.ForScene(Build, name: Name);

    private static void Build(Scene scene)
    {
        SceneObject canvas = scene.CreateObject("Canvas");
        canvas.AddComponent<Canvas>();
        MenuRecorder recorder = canvas.AddComponent<MenuRecorder>();

        SceneObject play = scene.CreateObject("PlayButton", canvas);
        play.AddComponent(new UiRect { Position = new Vector2(0f, -100f), Size = new Vector2(300f, 80f) });
        play.AddComponent<Image>();
        play.AddComponent<Button>().OnClick(recorder, nameof(MenuRecorder.Play));
        SceneObject playText = scene.CreateObject("PlayText", play);
        playText.AddComponent(new TextLabel { Text = "Play Now" });

        SceneObject fire = scene.CreateObject("FireButton", canvas);
        fire.AddComponent(new UiRect { Position = new Vector2(0f, 100f), Size = new Vector2(120f, 120f) });
        fire.AddComponent<HoldButton>().OnHold(recorder, nameof(MenuRecorder.SetFire));

        SceneObject title = scene.CreateObject("Title", canvas);
        // The line break lets a test see how a label of two lines is reported.
        title.AddComponent(new TextLabel { Text = "Bite\nwater" });

        // Two ways of not being shown: this object is inactive, while Muted below is active with
        // its label disabled.
        SceneObject hidden = scene.CreateObject("Hint", canvas);
        hidden.AddComponent(new TextLabel { Text = "never shown" });
        hidden.SetActive(false);

        SceneObject muted = scene.CreateObject("Muted", canvas);
        muted.AddComponent(new TextLabel { Text = "disabled", Enabled = false });
    }
}

/// <summary>Records what the menu's controls called.</summary>
public sealed class MenuRecorder : Script
{
    public int Plays;
    /// <summary>
    /// Kept in call order, so one press and release reads as true, false.
    /// </summary>
    public List<bool> Fire = new();

    public void Play() => Plays++;

    public void SetFire(bool down) => Fire.Add(down);
}
