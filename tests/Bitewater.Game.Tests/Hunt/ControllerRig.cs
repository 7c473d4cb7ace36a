/*
 * Builds the scene objects that GameController switches on and off, and wires them to it and to
 * the level timer. Build is passed to the test host, which supplies the scene; tests then call the
 * controller through Script, or send messages to the Controller object, and read the results from
 * the public fields. The fields are null until Build has run. Objects are created before the
 * controller so that they can be handed to it in its initialiser.
 */
using Bitewater.Engine;
using Timer = Bitewater.Game.Play.Timer;
using Bitewater.Game.Modes.Hunt;
using Bitewater.Game.Modes.Scuba;
using Bitewater.Game.Play;

namespace Bitewater.Game.Tests.Hunt;

/// <summary>
/// The level controller with every object it drives, laid out the way "GamePlay" lays them out:
/// both player sets inactive, the objective dialogue's label as the second child of its first child.
/// </summary>
internal sealed class ControllerRig
{
    public SceneObject Controller = null!;
    public GameController Script = null!;
    public SceneObject MainCanves = null!, GeneralCanvas = null!, PauseDialogue = null!, ObjectiveDialouge = null!;
    public SceneObject ObjectivePanel = null!, ObjectiveExtra = null!, FailDialouge = null!, Timeee = null!;
    public SceneObject FpsPlayer = null!, FpsObject = null!, ScubaPlayer = null!, ScubaObject = null!;
    public SceneObject TutorialShark = null!, TutorialScuba = null!;
    public TextLabel ObjectiveLabel = null!, FailLabel = null!, TimerLabel = null!;
    public Timer Timer = null!;

    /// <summary>
    /// Shared by the rigs and recognised by its name: a test reads "click" back as the last clip
    /// played to tell that a button sounded.
    /// </summary>
    public static readonly AudioClip Click = AudioClip.Silent("click", 0.1f);

    public void Build(Scene scene)
    {
        MainCanves = scene.CreateObject("MainCanves");
        GeneralCanvas = scene.CreateObject("GeneralCanvas");
        PauseDialogue = scene.CreateObject("PauseDialogue");
        PauseDialogue.SetActive(false);

        ObjectiveDialouge = scene.CreateObject("ObjectiveDialouge");
        ObjectivePanel = ObjectiveDialouge.AddChild("Panel");
        // Title has to be added before Text. The objective label is looked up by position, as the
        // second child of the first child, so another order would make the controller write over
        // the title.
        ObjectivePanel.AddChild("Title").AddComponent(new TextLabel { Text = "Objective" });
        ObjectiveLabel = ObjectivePanel.AddChild("Text").AddComponent(new TextLabel { Text = "scene text" });
        // A sibling of the panel and not part of it, so a test can see it hidden while the panel's
        // text stays on show.
        ObjectiveExtra = ObjectiveDialouge.AddChild("OK");

        // The label sits two levels down, behind an inactive sibling, so only a depth-first search with hidden objects finds it.
        FailDialouge = scene.CreateObject("FailDialouge");
        SceneObject frame = FailDialouge.AddChild("Frame");
        SceneObject hidden = frame.AddChild("Hidden");
        hidden.SetActive(false);
        FailLabel = hidden.AddComponent(new TextLabel { Text = "" });
        // Comes after the label under Hidden in depth-first order. Its text must survive a
        // message, which shows that the first label found is the one written.
        frame.AddChild("Other").AddComponent(new TextLabel { Text = "second label" });
        FailDialouge.SetActive(false);

        Timeee = scene.CreateObject("Timeee");
        TimerLabel = Timeee.AddComponent(new TextLabel());
        // The timer sits on the same object as the label that shows its time.
        Timer = Timeee.AddComponent(new Timer());

        // The player sets and tutorials start inactive, so one found active in a test was turned
        // on by the controller.
        FpsPlayer = Inactive(scene, "FPS_Player");
        FpsObject = Inactive(scene, "FPS_Extra");
        ScubaPlayer = Inactive(scene, "Scuba_Player");
        ScubaObject = Inactive(scene, "Scuba_Extra");
        TutorialShark = Inactive(scene, "Toturial_shark");
        TutorialScuba = Inactive(scene, "Toturial_scuba");

        Controller = scene.CreateObject("GameController");
        Controller.AddComponent(new AudioSource());
        Script = Controller.AddComponent(new GameController
        {
            MainCanves = MainCanves,
            PauseDialogue = PauseDialogue,
            ObjectiveDialouge = ObjectiveDialouge,
            FailDialouge = FailDialouge,
            Timeee = Timeee,
            GeneralCanvas = GeneralCanvas,
            Scuba_Player = ScubaPlayer,
            Scuba_Player_Objects = [ScubaObject],
            FPS_Player = FpsPlayer,
            FPS_Player_Objects = [FpsObject],
            Toturial_shark = TutorialShark,
            Toturial_scuba = TutorialScuba,
            ClickSound = Click,
        });
        // A set ties a mode to its player, its extra objects and its tutorial panel. The two sets
        // share no object, so a test can tell from the active ones which mode was chosen.
        Script.AddPlayerSet(new PlayerSet(HuntMode.Info, FpsPlayer, [FpsObject], TutorialShark));
        Script.AddPlayerSet(new PlayerSet(ScubaMode.Info, ScubaPlayer, [ScubaObject], TutorialScuba));
        // The link runs both ways: the controller was given Timeee above, and the timer gets the
        // controller here because that object did not exist when the timer was added.
        Timer.Game_Controller_ = Controller;
        Timer.Modes = [HuntMode.Info, ScubaMode.Info];
    }

    /// <summary>
    /// Creates the object at the top of the scene and turns it off before returning it.
    /// </summary>
    private static SceneObject Inactive(Scene scene, string name)
    {
        SceneObject obj = scene.CreateObject(name);
        obj.SetActive(false);
        return obj;
    }
}
