using Bitewater.Engine.Input;
using Bitewater.Engine.Settings;
using Bitewater.Engine.Time;

namespace Bitewater.Engine.Core;

/// <summary>
/// A behaviour on a scene object. The engine calls its hooks from the frame loop:
/// creation (<see cref="Awake"/>), before the first frame (<see cref="Start"/>), each frame, each physics step,
/// contacts, triggers, enable, disable and quit. Public fields are the designer's values.
/// </summary>
public abstract class Script : Component
{
    internal bool Awoken;
    internal bool Started;
    internal bool PendingStart;
    internal List<TimedSequence>? Sequences;

    protected GameTime Time => Runtime.Time;
    protected InputState Input => Runtime.Input;
    protected SettingsStore Settings => Runtime.Settings;
    protected DebugLog Log => Runtime.Log;

    /// <summary>Creation: once, when the object is first active in the hierarchy.</summary>
    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    /// <summary>Once, before the first per-frame hook, only while enabled and active.</summary>
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void FixedUpdate() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }
    protected internal virtual void OnApplicationQuit() { }
    protected internal virtual void OnCollisionEnter(Collision collision) { }
    protected internal virtual void OnCollisionStay(Collision collision) { }
    protected internal virtual void OnCollisionExit(Collision collision) { }
    protected internal virtual void OnTriggerEnter(Collider other) { }
    protected internal virtual void OnTriggerExit(Collider other) { }

    /// <summary>Starts a timed sequence: it runs at once up to its first wait.</summary>
    public TimedSequence StartSequence(IEnumerator<Wait> steps) => Runtime.Sequences.Start(this, steps);

    public void StopSequence(TimedSequence? sequence) => sequence?.Stop();

    /// <summary>Calls a public method of this script by name after a delay in game seconds.</summary>
    public void Invoke(string method, float delay) => Runtime.DelayedCalls.Schedule(this, method, delay, repeatRate: 0f);

    /// <summary>Calls a method by name every <paramref name="repeatRate"/> game seconds, the first time after <paramref name="delay"/>.
    /// A rate of 0 or less degenerates to a single call.</summary>
    public void InvokeRepeating(string method, float delay, float repeatRate) =>
        Runtime.DelayedCalls.Schedule(this, method, delay, repeatRate);

    public void CancelInvoke() => Runtime.DelayedCalls.Cancel(this, null);
    public void CancelInvoke(string method) => Runtime.DelayedCalls.Cancel(this, method);

    public SceneObject Instantiate(SceneObject template) => Runtime.Instantiate(template);

    public SceneObject Instantiate(SceneObject template, System.Numerics.Vector3 position, System.Numerics.Quaternion rotation, bool pooled = false) =>
        Runtime.Instantiate(template, position, rotation, pooled);

    /// <summary>A copy that may be a reused removed copy of the same template; see <see cref="Runtime.Instantiate(SceneObject, System.Numerics.Vector3, System.Numerics.Quaternion, bool)"/>.</summary>
    public SceneObject Instantiate(SceneObject template, bool pooled) => Runtime.Instantiate(template, pooled);

    public void Destroy(SceneObject target, float delay = 0f) => Runtime.Destroy(target, delay);

    internal override void ResetForCopy()
    {
        Awoken = false;
        Started = false;
        PendingStart = false;
        Sequences = null;
    }
}
