using Bitewater.Engine;

namespace Bitewater.Game.Ui;

/// <summary>
/// A mode's tutorial: a dimmed card with a title, rows of action and how, and GOT IT (Enter, pad A) calling
/// <c>closeMethod</c> on the mode's controller. The card grows with its rows; built hidden. While it is up the world
/// waits (<see cref="TutorialHold"/>).
/// </summary>
public static class TutorialPanel
{
    public const Key ConfirmKey = Key.Enter;

    private const float RowTop = 110f;
    private const float RowStep = 52f;
    private const float CentreY = -36f;

    public static SceneObject Build(SceneObject dialogueCanvas, string name, string title, Script controller, string closeMethod,
        params (string action, string how)[] rows)
    {
        float height = MathF.Max(440f, 132f + rows.Length * RowStep);
        SceneObject dimmer = UiKit.Dimmer(dialogueCanvas, name);
        SceneObject panel = UiKit.Panel(dimmer, "Panel", UiKit.Centered(0f, CentreY, 780f, height));
        UiKit.Label(panel, "Title", title, UiKit.At(0.5f, 0f, 0f, 46f, 700f, 56f), 38f, Palette.Sand);
        for (int i = 0; i < rows.Length; i++)
        {
            float y = RowTop + i * RowStep;
            UiKit.Label(panel, "Action" + i, rows[i].action, UiKit.At(0f, 0f, 145f, y, 210f, 44f), 26f, Palette.Aqua, TextAlign.Right);
            UiKit.Label(panel, "How" + i, rows[i].how, UiKit.At(0f, 0f, 512f, y, 470f, 44f), 24f, Palette.White, TextAlign.Left, bold: false);
        }
        UiKit.Button(dimmer, "Close", "GOT IT", UiKit.Centered(0f, CentreY + height * 0.5f + 48f, 240f, 68f), Palette.Leaf)
            .WithShortcut(ConfirmKey, "Enter", GamepadButton.FaceDown)
            .OnClick(controller, closeMethod);
        dimmer.AddComponent(new TutorialHold());
        dimmer.SetActive(false);
        return dimmer;
    }
}
