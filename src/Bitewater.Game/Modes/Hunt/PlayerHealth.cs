using Bitewater.Engine;
using Bitewater.Game.Flow;

namespace Bitewater.Game.Modes.Hunt;

/// <summary>
/// The hunter's health, on the hunter's body. A live alligator that touches the body bites: it is removed, the bar
/// loses 0.3 and the view flashes red. The bite that finds the bar at or below 0.1 kills: the alligators, the eye
/// and the guns are hidden and the objective counter runs the game over.
/// </summary>
public sealed class PlayerHealth : Script
{
    public SceneObject? PlayerHealthBar;
    private ColorF PainColor = new(1.0f, 0.0f, 0.0f, 2.0f);
    public SceneObject? painFadeObj;
    public string? painTexture;
    public SceneObject? All_Sharks_Clones;
    public SceneObject? FPS_cam;
    public SceneObject? FPS_Weapons;
    public SceneObject? LevelManager;
    /// <summary>Marks the direction of each bite on the HUD; may be left empty.</summary>
    public BiteMark? BiteMark;

    public const float PainSeconds = 0.75f;
    /// <summary>How hard a bite shakes a gamepad in the hunter's hands.</summary>
    public const float BiteRumble = 0.9f;

    protected override void OnCollisionEnter(Collision collision)
    {
        SceneObject alligator = collision.SceneObject;
        if (alligator.Tag != Tags.Flesh) return;
        // The bite sound is looked up first: with no counter set the bite ends here, before any damage.
        AudioSource? bite = LevelManager!.GetComponent<AudioSource>();
        bite?.Play();
        BiteMark?.Show(alligator.Position);
        Destroy(alligator);
        Runtime.Input.Rumble(BiteRumble, 0.35f);
        DecreaseHealth();
        SceneObject flash = Instantiate(painFadeObj!, pooled: true);
        flash.GetComponent<PainFlash>()!.Flash(PainColor, painTexture, PainSeconds);
    }

    /// <summary>One bite's damage; the hunter dies on the bite that finds the bar already at or below 0.1.</summary>
    public void DecreaseHealth()
    {
        System.Numerics.Vector3 bar = PlayerHealthBar!.LocalScale;
        if (bar.X > 0.1f)
        {
            bar.X -= 0.3f;
            PlayerHealthBar.LocalScale = bar;
            return;
        }
        Log.Write("playerDie");
        // Hiding the alligators' parent lets each dying one report its kill before the game over goes out.
        All_Sharks_Clones!.SetActive(false);
        FPS_cam!.SetActive(false);
        FPS_Weapons!.SetActive(false);
        LevelManager!.SendMessage(HuntMessages.GameOver);
        SceneObject.SetActive(false);
    }
}
