using Bitewater.Engine;
using Bitewater.Game.Flow;

namespace Bitewater.Game.Modes.Shark;

/// <summary>
/// The player shark's health: each new touch of an attacking animal takes 0.15 off the bar, flashes the view red,
/// plays the hit sound and shuts the gate for 1 s. A hit that finds the bar at 0.1 or below fails the level.
/// </summary>
public sealed class PlayerShark : Script
{
    public SceneObject? PlayerHealthBar;
    private ColorF PainColor = new(1f, 0f, 0f, 2f);
    public SceneObject? painFadeObj;
    public string? painTexture;
    private bool IsHealthDecrease;
    public SceneObject? LevelManager;
    public SceneObject? AudioLister_;
    public AudioClip? AttackSound;

    public const float HitStep = 0.15f;
    public const float DeathThreshold = 0.1f;

    public bool IsGateOpen => IsHealthDecrease;

    protected override void Start() => IsHealthDecrease = true;

    protected override void OnCollisionEnter(Collision collision)
    {
        if (collision.SceneObject.Tag != Tags.AttackingAnimals || !IsHealthDecrease) return;
        DecreaseHealth();
        SceneObject flash = Instantiate(painFadeObj!, pooled: true);
        flash.SetActive(true);
        flash.GetComponent<PainFlash>()!.Flash(PainColor, painTexture, 0.75f);
        StartSequence(HealthDealy());
        AudioLister_!.GetComponent<AudioSource>()!.PlayOneShot(AttackSound);
        IsHealthDecrease = false;
    }

    private void DecreaseHealth()
    {
        System.Numerics.Vector3 scale = PlayerHealthBar!.LocalScale;
        if (scale.X > DeathThreshold)
        {
            PlayerHealthBar.LocalScale = scale with { X = scale.X - HitStep };
            return;
        }
        Log.Write("playerDie");
        LevelManager!.SendMessage(SharkMessages.LevelFailed);
    }

    private IEnumerator<Wait> HealthDealy()
    {
        yield return Wait.ForSeconds(1f);
        IsHealthDecrease = true;
    }
}
