using System.Numerics;
using Bitewater.Engine;
using Bitewater.Game.Flow;
using Bitewater.Game.Modes.Hunt;
using Bitewater.Game.Play;

namespace Bitewater.Game.Tests.Hunt;

/// <summary>Stands in for the objective counter: counts the kills and notes the messages in the order they came.</summary>
internal sealed class KillRecorder : Script
{
    public int Kills;
    public readonly List<string> Events = new();

    public void Killed_Status()
    {
        Kills++;
        Events.Add("Killed_Status");
    }

    public void GameOver() => Events.Add("GameOver");
}

/// <summary>
/// A hunter at the origin and one alligator under the clones' parent, laid out like the scene's template:
/// the collider, tag and script on the alligator's own object, a health bar child, two markers, a "Death" clip,
/// and the death sound at the top of the hierarchy.
/// </summary>
internal sealed class AlligatorRig
{
    public SceneObject Hunter = null!, Clones = null!, Alligator = null!, HealthBar = null!, Life1 = null!, Life2 = null!;
    public Object_Movement_Basic Mover = null!;
    public KillRecorder Counter = null!;
    public AudioSource DeathSound = null!;
    public Vector3 Start = new(0f, 0f, 20f);
    public float Bar = 1f;
    public float Speed = 1.5f;
    public bool TaggedHunter = true;
    public bool WithLife2 = true;

    public void Build(Scene scene)
    {
        Hunter = scene.CreateObject("Hunter");
        if (TaggedHunter) Hunter.Tag = Tags.Player;
        Counter = scene.CreateObject("LevelManager").AddComponent(new KillRecorder());

        Clones = scene.CreateObject("All_Sharks_Clones");
        DeathSound = Clones.AddComponent(new AudioSource { Clip = AudioClip.Silent("gator death", 1.5f) });
        Alligator = scene.CreateObject("Alligator", Clones);
        Alligator.Tag = Tags.Flesh;
        Alligator.LocalPosition = Start;
        HealthBar = Alligator.AddChild("HealthBar");
        HealthBar.LocalScale = new Vector3(Bar, 0.1f, 0.1f);
        Life1 = Alligator.AddChild("life1");
        Life2 = Alligator.AddChild("life2");
        Alligator.AddComponent(new BoxCollider { Size = new Vector3(1f, 0.6f, 2.6f) });
        Alligator.AddComponent(new Rigidbody { IsKinematic = true });
        var clips = Alligator.AddComponent(new Animation { PlayAutomatically = false });
        clips.AddClip(new AnimationClip("Death", 0.6f, (o, t) => o.FindChild("HealthBar")!.LocalPosition = new Vector3(0f, t, 0f), WrapMode.Once));
        Mover = Alligator.AddComponent(new Object_Movement_Basic
        {
            MoveSpeed = Speed,
            temp__y_Pos = 0.3f,
            HealthBar = HealthBar,
            LevelManager = Counter.SceneObject,
            life1 = Life1,
            life2 = WithLife2 ? Life2 : null,
        });
    }

    public void Hit(int times)
    {
        for (int i = 0; i < times; i++) Alligator.SendMessage("DecreaseHealth");
    }
}
