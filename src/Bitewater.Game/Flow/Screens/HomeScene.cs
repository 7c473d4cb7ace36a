/*
 * Builds the main menu around one MainMenu script, which handles most of the clicks. The backdrop
 * and that script come first, then the canvas with its buttons, and last the two overlays, the
 * pop-up and the exit question. Those are children of the same canvas, laid out hidden and shown
 * or hidden by small handlers that switch the whole overlay. Build order matters, because it
 * decides both what draws on top and which button gets a shared key such as Escape or Enter.
 */
using System.Numerics;
using Bitewater.Engine;
using Bitewater.Game.Content;
using Bitewater.Game.Ui;

namespace Bitewater.Game.Flow.Screens;

/// <summary>
/// "Home", the main menu over the shore: Play, More Games (the cross-promotion pop-up), Feedback, Refresh,
/// Privacy and Exit, which asks first. Escape opens the exit question and, once it is up, answers No.
/// </summary>
public static class HomeScene
{
    public static void Build(Scene scene, ModeTable modes)
    {
        MenuStage.Backdrop(scene, new Vector3(0f, 2.6f, 1f), new Vector3(0f, 3.5f, 45f));

        SceneObject menuObject = scene.CreateObject("MainMenu");
        menuObject.AddComponent(new AudioSource());
        MainMenu menu = menuObject.AddComponent(new MainMenu { clickSound = FlowContent.Click, crossPromotionUrl = Links.MoreGames, Table = modes });
        // Shares the object and the mode table with MainMenu, so both work from the same modes.
        menuObject.AddComponent(new AttractMode { Table = modes });

        SceneObject canvas = UiKit.Canvas(scene, "Canvas");
        UiKit.Label(canvas, "GameName", "BITEWATER", UiKit.At(0.5f, 0f, 0f, 120f, 1000f, 130f), 110f, Palette.Sand);
        UiKit.Label(canvas, "Tagline", "Alligators. Sharks. Deep water.", UiKit.At(0.5f, 0f, 0f, 212f, 900f, 40f), 28f, Palette.White, bold: false);

        UiKit.Button(canvas, "PlayButton", "Play", UiKit.Centered(0f, 30f, 380f, 96f), Palette.Coral, 44f)
            .OnClick(menu, nameof(MainMenu.PlayButton_OnClickListener))
            .WithShortcut(Key.Enter, "Enter", GamepadButton.FaceDown);
        // Kept in a variable because the pop-up it opens does not exist yet; the handler that
        // shows it is added at the end of Build, after the pop-up is made.
        Button more = UiKit.Button(canvas, "MoreButton", "More Games", UiKit.Centered(-115f, 150f, 210f, 64f), Palette.Aqua, 26f)
            .OnClick(menu, nameof(MainMenu.MoreButton_OnClickListener))
            .WithShortcut(Key.M, "M");
        // Handlers add up instead of replacing each other, so one press calls both methods.
        UiKit.Button(canvas, "FeedbackButton", "Feedback", UiKit.Centered(115f, 150f, 210f, 64f), Palette.Slate, 26f)
            .OnClick(menu, nameof(MainMenu.FeedbackButton_OnClickListener))
            .OnClick(menu, nameof(MainMenu.SendFeedbackMail));

        UiKit.Button(canvas, "RefreshButton", "Refresh", UiKit.At(0f, 0f, 100f, 56f, 160f, 56f), Palette.Slate, 24f)
            .OnClick(menu, nameof(MainMenu.Refresh))
            .WithShortcut(Key.F5, "F5");
        // Has to come before the Settings button, whose click target is the SettingsMenu returned
        // here.
        SettingsMenu settings = SettingsPanel.Build(scene);
        UiKit.Button(canvas, "SettingsButton", "Settings", UiKit.At(0f, 1f, 130f, -108f, 220f, 52f), Palette.Slate, 22f)
            .OnClick(settings, nameof(SettingsMenu.Open))
            .WithShortcut(Key.O, "O", GamepadButton.Select);
        // Gets its key here but its click handler only at the end of Build, once there is a
        // dialogue to show. While neither overlay is up, Escape lands on this button.
        Button exit = UiKit.Button(canvas, "ExitButton", "Exit", UiKit.At(1f, 0f, -100f, 56f, 160f, 56f), Palette.Slate, 24f)
            .WithShortcut(Key.Escape, "Esc", GamepadButton.FaceRight);

        Button privacyButton = UiKit.Button(canvas, "PrivacyButton", "Privacy Policy", UiKit.At(0f, 1f, 130f, -44f, 220f, 48f), Palette.Slate, 20f);
        // The script sits on the button's own object, so the button is made first and its handler
        // is attached afterwards, in a separate step.
        privacypolicy privacy = privacyButton.SceneObject.AddComponent(new privacypolicy { privacyUrl = Links.Privacy });
        privacyButton.OnClick(privacy, nameof(privacypolicy.PrivacyButton));
        UiKit.Label(canvas, "Version", "v1.0", UiKit.At(1f, 1f, -60f, -40f, 100f, 30f), 18f, Palette.Muted, bold: false);

        // Built after the menu, so they draw on top and take Escape first while they are up.
        SceneObject popUp = PopUp(canvas, menu);
        more.OnClick(() => popUp.SetActive(true), "ShowPopUp");
        // Made after the pop-up, so it would also draw over that one.
        SceneObject exitDialogue = ExitDialogue(canvas, menu);
        exit.OnClick(() => exitDialogue.SetActive(true), "ShowExitDialogue");
    }

    /// <summary>The card of another game of ours, laid out hidden; More Games shows it.</summary>
    private static SceneObject PopUp(SceneObject canvas, MainMenu menu)
    {
        // Everything on the card hangs under this dimmer, so switching this one object shows or
        // hides the lot, the cross and its Escape shortcut included.
        SceneObject popUp = UiKit.Dimmer(canvas, "PopUp");
        SceneObject card = UiKit.Panel(popUp, "Card", UiKit.Centered(0f, 0f, 620f, 400f));
        UiKit.Label(card, "Heading", "More from the deep", UiKit.At(0.5f, 0f, 0f, 48f, 560f, 50f), 38f, Palette.Sand);
        UiKit.Picture(card, "Artwork", UiKit.At(0.5f, 0f, 0f, 170f, 320f, 180f), MenuSprites.SplashOcean);
        UiKit.Label(card, "Pitch", "Try our other ocean games!", UiKit.At(0.5f, 0f, 0f, 286f, 560f, 34f), 24f, Palette.White, bold: false);
        UiKit.Button(card, "PopUpButton", "Get It Free", UiKit.At(0.5f, 1f, 0f, -48f, 260f, 62f), Palette.Coral, 28f)
            .OnClick(menu, nameof(MainMenu.PopUpButton));
        // The cross tells the menu script and then hides the pop-up through a handler of its own,
        // so the hiding does not rest on what POpUpCross does.
        UiKit.RoundButton(card, "PopUpCross", "\u2715", UiKit.At(1f, 0f, -6f, 6f, 56f, 56f), Palette.Danger, 26f)
            .OnClick(menu, nameof(MainMenu.POpUpCross))
            .OnClick(() => popUp.SetActive(false), "HidePopUp")
            .WithShortcut(Key.Escape, "Esc", GamepadButton.FaceRight);
        // Starts hidden, which leaves Escape to the Exit button until More Games is pressed.
        popUp.SetActive(false);
        return popUp;
    }

    /// <summary>
    /// Yes and No reuse keys of the menu beneath: Enter is also Play, and Escape is also Exit. The
    /// dialogue is built later than both, so while it is up a first Escape has opened it and a
    /// second one answers No.
    /// </summary>
    private static SceneObject ExitDialogue(SceneObject canvas, MainMenu menu)
    {
        SceneObject dialogue = UiKit.Dimmer(canvas, "ExitDialogue");
        SceneObject box = UiKit.Panel(dialogue, "Box", UiKit.Centered(0f, 0f, 560f, 260f));
        UiKit.Label(box, "Question", "Do you want to exit?", UiKit.At(0.5f, 0f, 0f, 80f, 500f, 60f), 40f, Palette.White);
        UiKit.Button(box, "YesButton", "Yes", UiKit.At(0.5f, 1f, -120f, -60f, 200f, 68f), Palette.Coral, 30f)
            .OnClick(menu, nameof(MainMenu.Exit_YesButton_OnClickListener))
            .WithShortcut(Key.Enter, "Enter", GamepadButton.FaceDown);
        // Two handlers again: the menu script hears the answer, and the local one closes the
        // dialogue by switching off its root.
        UiKit.Button(box, "NoButton", "No", UiKit.At(0.5f, 1f, 120f, -60f, 200f, 68f), Palette.Aqua, 30f)
            .OnClick(menu, nameof(MainMenu.Exit_NoButton_OnClickListener))
            .OnClick(() => dialogue.SetActive(false), "HideExitDialogue")
            .WithShortcut(Key.Escape, "Esc", GamepadButton.FaceRight);
        dialogue.SetActive(false);
        // Returned hidden; the caller keeps the reference so that Exit can show the same dialogue
        // each time instead of building a new one.
        return dialogue;
    }
}
