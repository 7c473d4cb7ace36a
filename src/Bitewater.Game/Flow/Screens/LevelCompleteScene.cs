/*
 * Builds the result screen: backdrop and camera, then a LevelCompleteScript, then a canvas whose
 * panel, texts and buttons are stored in the script's fields as they are made. Build only lays out
 * and wires; it makes no choice between won and lost, which is left to the script. Clicks reach
 * the script's methods by name. The script has to exist before the first button, and the loop that
 * delays the buttons has to come last.
 */
using System.Numerics;
using Bitewater.Engine;
using Bitewater.Game.Content;
using Bitewater.Game.Ui;

namespace Bitewater.Game.Flow.Screens;

/// <summary>
/// "LevelComplete", the result of every level: the result panel with the won, lost and time's-up texts,
/// Home, Retry, Next and More Games, and the rating dialogue over it until the player has said yes once.
/// </summary>
public static class LevelCompleteScene
{
    /// <summary>How long the screen's buttons wait before they answer.</summary>
    public const float ArmSeconds = 0.4f;

    public static void Build(Scene scene, ModeTable modes)
    {
        MenuStage.Backdrop(scene, new Vector3(5f, 3f, 2f), new Vector3(-2f, 2.5f, 45f), dusk: true);

        // Attached before the canvas exists, because the buttons below take it as their click
        // target; its object fields are filled in one by one afterwards.
        var result = scene.CreateObject("LevelComplete").AddComponent(new LevelCompleteScript
        {
            Table = modes,
            clickSound = FlowContent.Click,
            storeUrl = Links.Store,
            crossPromotionUrl = Links.MoreGames,
        });

        SceneObject canvas = UiKit.Canvas(scene, "Canvas");
        SceneObject panel = UiKit.Panel(canvas, "ResultPanel", UiKit.Centered(0f, 10f, 660f, 480f));
        result.dialogue = panel;
        result.CompleteText = UiKit.Label(panel, "CompleteText", "Level Complete!", UiKit.At(0.5f, 0f, 0f, 70f, 600f, 80f), 64f, Palette.Sand).SceneObject;
        // Shares CompleteText's rectangle, so the two are alternatives and would print over each
        // other if shown together.
        result.overText = UiKit.Label(panel, "OverText", "Level Failed", UiKit.At(0.5f, 0f, 0f, 70f, 600f, 80f), 64f, Palette.Coral).SceneObject;
        result.TimesUptext = UiKit.Label(panel, "TimesUpText", "Time's Up!", UiKit.At(0.5f, 0f, 0f, 135f, 600f, 44f), 34f, Palette.White).SceneObject;
        // Hidden at the start because it takes the same place as ReasonText, 135 down the panel.
        result.TimesUptext.SetActive(false);
        result.Artwork = UiKit.Picture(panel, "Artwork", UiKit.At(0.5f, 0f, 0f, 240f, 300f, 150f), MenuSprites.SplashOcean);
        result.ReasonText = UiKit.Label(panel, "ReasonText", "", UiKit.At(0.5f, 0f, 0f, 135f, 600f, 44f), 34f, Palette.White);
        result.FiguresText = UiKit.Label(panel, "FiguresText", "", UiKit.At(0.5f, 0f, 0f, 210f, 620f, 96f), 24f, Palette.Muted, bold: false);
        result.BestText = UiKit.Label(panel, "BestText", "", UiKit.At(0.5f, 0f, 0f, 290f, 600f, 40f), 30f, Palette.Sand);

        // Home, Retry and Next are 180 wide and 205 apart, which leaves gaps of 25 and a row of
        // 590 in the 660 panel.
        result.homeButton = UiKit.Button(panel, "HomeButton", "Home", UiKit.At(0.5f, 0f, -205f, 365f, 180f, 66f), Palette.Slate, 28f)
            .OnClick(result, nameof(LevelCompleteScript.homeButton_OnClickListener))
            .WithShortcut(Key.Escape, "Esc", GamepadButton.FaceRight).SceneObject;
        result.RefreshButton = UiKit.Button(panel, "RetryButton", "Retry", UiKit.At(0.5f, 0f, 0f, 365f, 180f, 66f), Palette.Aqua, 28f)
            .OnClick(result, nameof(LevelCompleteScript.RefreshButton_OnClickListener))
            .WithShortcut(Key.R, "R", GamepadButton.FaceLeft).SceneObject;
        result.NextButton = UiKit.Button(panel, "NextButton", "Next", UiKit.At(0.5f, 0f, 205f, 365f, 180f, 66f), Palette.Coral, 28f)
            .OnClick(result, nameof(LevelCompleteScript.NextButton_OnClickListener))
            .WithShortcut(Key.Enter, "Enter", GamepadButton.FaceDown).SceneObject;
        // Measured from the bottom edge: 34 up in a panel of 480 is 446 down, so the button starts
        // at 424, clear of the row above, which ends at 398.
        UiKit.Button(panel, "MoreGamesButton", "More Games", UiKit.At(0.5f, 1f, 0f, -34f, 200f, 44f), Palette.Slate, 20f)
            .OnClick(result, nameof(LevelCompleteScript.PopUpButton));

        // Created after ResultPanel so that it draws over it.
        SceneObject rate = UiKit.Dimmer(canvas, "RateDialog");
        result.RateDialog = rate;
        SceneObject box = UiKit.Panel(rate, "Box", UiKit.Centered(0f, 0f, 620f, 280f));
        UiKit.Label(box, "Question", "Enjoying Bitewater? Rate us!", UiKit.At(0.5f, 0f, 0f, 85f, 580f, 60f), 38f, Palette.White);
        result.RateDialogYesButton = UiKit.Button(box, "RateYesButton", "Yes", UiKit.At(0.5f, 1f, -120f, -64f, 200f, 68f), Palette.Coral, 30f)
            .OnClick(result, nameof(LevelCompleteScript.RateDialogYesButton_YesButton_OnClickListener))
            .WithShortcut(Key.Enter, "Enter", GamepadButton.FaceDown).SceneObject;
        result.RateDialogNoButton = UiKit.Button(box, "RateNoButton", "No", UiKit.At(0.5f, 1f, 120f, -64f, 200f, 68f), Palette.Slate, 30f)
            .OnClick(result, nameof(LevelCompleteScript.RateDialogNoButton_NoButton_OnClickListener))
            .WithShortcut(Key.Escape, "Esc", GamepadButton.FaceRight).SceneObject;

        result.Loading = UiKit.LoadingImage(canvas);

        // A tap meant for the level (fire, say) as this screen appears answers nothing here.
        var buttons = new List<Button>();
        // Inactive objects are searched too, so a button hidden now is also delayed when it is
        // shown later. A button created after this search would miss the delay.
        canvas.GetComponentsInChildren(buttons, includeInactive: true);
        foreach (Button button in buttons) button.ArmDelay = ArmSeconds;
    }
}
