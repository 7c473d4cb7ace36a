namespace Bitewater.Engine.Tests.Fixtures;

/// <summary>Writes "Label.Hook" into a shared list for every hook and message it gets; tests compare the list.
/// The optional actions run inside the hook of that name, after it is written down.</summary>
internal sealed class HookRecorder : Script
{
    // Kept as a delegate, not the list: copies own their lists, but every copy must write to the test's one.
    private readonly Action<string> write;
    private readonly string label;

    public HookRecorder(List<string> calls, string label)
    {
        write = calls.Add;
        this.label = label;
    }

    public Action<HookRecorder>? WhenStarted;
    public Action<HookRecorder>? WhenUpdated;
    public Action<HookRecorder>? WhenLate;
    public Action<HookRecorder>? WhenDisabled;

    public bool RecordFrames = true;

    public GameTime Clock => Time;

    public void Note(string what) => write(label + "." + what);

    protected internal override void Awake() => Note("Awake");
    protected internal override void OnEnable() => Note("OnEnable");

    protected internal override void Start()
    {
        Note("Start");
        WhenStarted?.Invoke(this);
    }

    protected internal override void FixedUpdate()
    {
        if (RecordFrames) Note("FixedUpdate");
    }

    protected internal override void Update()
    {
        if (RecordFrames) Note("Update");
        WhenUpdated?.Invoke(this);
    }

    protected internal override void LateUpdate()
    {
        if (RecordFrames) Note("LateUpdate");
        WhenLate?.Invoke(this);
    }

    protected internal override void OnDisable()
    {
        Note("OnDisable");
        WhenDisabled?.Invoke(this);
    }

    protected internal override void OnDestroy() => Note("OnDestroy");

    public void Ping() => Note("Ping");
}
