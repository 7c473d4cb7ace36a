using System.Numerics;
using Bitewater.Engine;
using Bitewater.Game.Flow;
using Bitewater.Game.Play;

namespace Bitewater.Game.Modes.Shark;

/// <summary>
/// A hungry shark that fights the player's shark. In contact it stops on its path, turns on the player and bites
/// at most once a second (0.03 off the player's bar); each bite of the player's takes 0.1 off its own bar, and the
/// bite that finds that bar below 0.1 kills it: counted, blood over the view, sunk and gone 0.21 s later. When
/// the contact ends it swims on, levelled again.
/// </summary>
public sealed class SharkFight : Script
{
    public SceneObject? PlayerHealthBar;
    public SceneObject? Game_Controller;
    public SceneObject? SelfHealthBar;
    private bool DecreaseHealth = true;
    public SceneObject? SharkHelp;
    public AudioClip? SharkAttackSound1;
    public AudioClip? SharkAttackSound2;
    public AudioClip? AngrySound;
    private bool IsplaySound = true;

    public const float BiteOnPlayer = 0.03f;
    public const float BiteOnShark = 0.1f;
    public const float Threshold = 0.1f;
    public const string SwimClip = "PA_SharkSwimClip";

    /// <summary>The player's pending bite, shared by every hostile shark for the whole run.</summary>
    private bool DecreaseHealths
    {
        get => Runtime.State.Get<SharkFlags>().DecreaseHealths;
        set => Runtime.State.Get<SharkFlags>().DecreaseHealths = value;
    }

    /// <summary>True while this shark may bite the player again.</summary>
    public bool CanBite => DecreaseHealth;

    protected override void Start() => DecreaseHealths = false;

    protected override void OnCollisionStay(Collision collision)
    {
        SceneObject player = collision.SceneObject;
        if (player.Tag != Tags.SharkPlayer || SceneObject.Tag != Tags.Targets) return;
        if (Settings.GetInt(SavedKeys.SharkHelp) != 1)
        {
            SharkHelp!.SetActive(true);
            Settings.SetInt(SavedKeys.SharkHelp, 1);
            Settings.Save();
        }
        GetComponent<PathMover>()?.Pause();
        SceneObject.LookAt(player.Position);
        GetComponent<Animation>()!.CrossFade(GameController_Basic.BiteClip);
        BiteThePlayer();
        TakeThePlayersBite();
    }

    private void BiteThePlayer()
    {
        if (!DecreaseHealth) return;
        Vector3 scale = PlayerHealthBar!.LocalScale;
        if (scale.X > Threshold)
        {
            PlayerHealthBar.LocalScale = scale with { X = scale.X - BiteOnPlayer };
            RootAudio().PlayOneShot(SharkAttackSound1);
            // A hurt reads red, apart from a kill's gold.
            Game_Controller!.SendMessage(SharkMessages.Bitten);
            StartSequence(delay());
            DecreaseHealth = false;
        }
        else if (scale.X < Threshold)
        {
            // The gate stays open: the loss goes out again every step while the contact lasts.
            Game_Controller!.SendMessage(SharkMessages.LevelFailed);
            Game_Controller.SendMessage(SharkMessages.HideAllControls);
            if (IsplaySound)
            {
                RootAudio().PlayOneShot(AngrySound);
                IsplaySound = false;
            }
        }
    }

    private void TakeThePlayersBite()
    {
        if (!DecreaseHealths) return;
        Vector3 scale = SelfHealthBar!.LocalScale;
        if (scale.X > Threshold)
        {
            SelfHealthBar.LocalScale = scale with { X = scale.X - BiteOnShark };
            RootAudio().PlayOneShot(SharkAttackSound2);
            DecreaseHealths = false;
        }
        else if (scale.X < Threshold)
        {
            // The killing bite leaves the pending bite set: the next shark touched takes it.
            SceneObject.GetComponentInParent<SharkSimLevelManager>()!.SceneObject.SendMessage(PlayMessages.Killed_Status);
            SceneObject.Tag = Tags.Untagged;
            Game_Controller!.SendMessage(SharkMessages.InstantiateBlood);
            Game_Controller.SendMessage(SharkMessages.KillLanded);
            GetComponent<PathMover>()?.Pause();
            SceneObject.Position -= SceneObject.Up * 0.11f;
            AudioSource audio = RootAudio();
            if (!audio.IsPlaying) audio.PlayOneShot(AngrySound);
            StartSequence(Destroy_());
        }
    }

    protected override void OnCollisionExit(Collision collision)
    {
        if (collision.SceneObject.Tag != Tags.SharkPlayer || SceneObject.Tag != Tags.Targets) return;
        Log.Write("colliding");
        GetComponent<PathMover>()?.Resume();
        GetComponent<Animation>()!.CrossFade(SwimClip);
        SceneObject.LocalEulerAngles = new Vector3(0f, SceneObject.LocalEulerAngles.Y, 0f);
    }

    private AudioSource RootAudio() => SceneObject.Root.GetComponent<AudioSource>()!;

    private IEnumerator<Wait> delay()
    {
        yield return Wait.ForSeconds(1f);
        DecreaseHealth = true;
    }

    private IEnumerator<Wait> Destroy_()
    {
        yield return Wait.ForSeconds(0.21f);
        Destroy(SceneObject);
    }
}
