using System.Numerics;

namespace Bitewater.Game.Autoplay;

/// <summary>
/// What a pilot knows of the world: only what a player could see, as they would see it. A thing counts as in view
/// when it is on the screen (inside the camera's view, nearer than the fog and with nothing solid between) or when
/// the HUD marks it (a dot on the map, an arrow, a compass); the pilot says which things its HUD marks. A thing in
/// view is noticed only once it has been in view for the skill's reaction time, and is then seen where it was that
/// long ago, led along its seen velocity by the skill's lead. Once noticed it is remembered for a moment out of
/// view, where it was last seen. The pilot's own body it knows as it is.
/// </summary>
public sealed class Perception
{
    /// <summary>Out of view this long, a noticed thing is forgotten.</summary>
    public const float MemorySeconds = 1f;
    /// <summary>Things farther than this share of the way from where the fog starts to where it is full are lost in it.</summary>
    public const float FogSight = 0.7f;
    // A second of frames: enough for the slowest reaction and the velocity read behind it.
    private const int HistoryFrames = 64;
    private const float VelocityWindow = 0.1f;
    // A thing not asked about for this long is dropped from the tracks.
    private const float StaleSeconds = 2f;

    private readonly Dictionary<SceneObject, Track> tracks = new(ReferenceEqualityComparer.Instance);
    private readonly Stack<Track> spare = new();
    private readonly List<SceneObject> stale = new();
    private Scene? scene;
    private float now;
    private int frame;
    private float lastSweep;
    // The scene's main camera, looked up at most once a frame (it walks the scene) for a pilot that sets no eye.
    private Camera? mainCamera;
    private int mainCameraFrame = -1;

    public Perception(PilotSkill skill) => Skill = skill;

    public PilotSkill Skill { get; }

    /// <summary>The camera the player sees the world through; set by the pilot (the scene's main camera when not).</summary>
    public Camera? Eye { get; set; }

    /// <summary>The player's own body: it hides nothing from its own eye.</summary>
    public SceneObject? Self { get; set; }

    /// <summary>Starts a frame of the play scene at that level time; a new scene forgets everything.</summary>
    public void Begin(Scene scene, float levelTime)
    {
        if (!ReferenceEquals(scene, this.scene))
        {
            this.scene = scene;
            foreach (Track track in tracks.Values) spare.Push(track);
            tracks.Clear();
            Eye = null;
            Self = null;
            lastSweep = levelTime;
        }
        now = levelTime;
        frame++;
        if (now - lastSweep > StaleSeconds) Sweep();
    }

    /// <summary>
    /// True when the player has noticed <paramref name="thing"/>: it is in view, or was a moment ago, and has been
    /// for the reaction time. <paramref name="seenAt"/> is where the player takes it to be.
    /// </summary>
    /// <param name="marked">The HUD shows it this frame (a dot on the map, an arrow, a marker).</param>
    public bool See(SceneObject thing, bool marked, out Vector3 seenAt)
    {
        Track track = TrackOf(thing);
        Sample(track, thing, marked);
        seenAt = track.SeenAt;
        return track.Noticed;
    }

    /// <summary>The velocity the player reads from a noticed thing's movement; zero for one not noticed.</summary>
    public Vector3 SeenVelocity(SceneObject thing) =>
        tracks.TryGetValue(thing, out Track? track) && track.Noticed ? track.SeenVelocity : Vector3.Zero;

    /// <summary>True when <paramref name="thing"/> is on the screen now: in the view, short of the fog, not behind a wall.</summary>
    public bool OnScreen(SceneObject thing)
    {
        if (scene == null) return false;
        Camera? eye = Eye ?? MainCamera();
        if (eye == null) return false;
        SceneObject view = eye.SceneObject;
        Vector3 from = view.Position;
        Vector3 to = thing.Position - from;
        float distance = to.Length();
        if (distance < 1e-3f) return true;
        if (distance > SightDistance(eye)) return false;
        float ahead = Vector3.Dot(to, view.Forward);
        if (ahead < eye.NearClip) return false;
        Vector2 canvas = scene.Runtime.CanvasSize;
        float aspect = canvas.Y > 0f ? canvas.X / canvas.Y : 16f / 9f;
        float tanHalf = MathF.Tan(eye.FieldOfView * 0.5f * Euler.Deg2Rad);
        if (MathF.Abs(Vector3.Dot(to, view.Right)) > ahead * tanHalf * aspect) return false;
        if (MathF.Abs(Vector3.Dot(to, view.Up)) > ahead * tanHalf) return false;
        return !Hidden(from, to / distance, distance, thing);
    }

    private Camera? MainCamera()
    {
        if (mainCameraFrame == frame) return mainCamera;
        mainCameraFrame = frame;
        return mainCamera = scene!.MainCamera;
    }

    private float SightDistance(Camera eye)
    {
        SceneEnvironment environment = scene!.Environment;
        float sight = environment.FogEnabled
            ? environment.FogStart + FogSight * (environment.FogEnd - environment.FogStart)
            : float.PositiveInfinity;
        return MathF.Min(sight, eye.FarClip);
    }

    // Something solid between the eye and the thing that is neither the thing nor the player's own body.
    private bool Hidden(Vector3 from, Vector3 direction, float distance, SceneObject thing)
    {
        PhysicsWorld? physics = scene!.FindPart<PhysicsWorld>();
        if (physics == null) return false;
        if (!physics.Raycast(new Ray(from, direction), distance - 0.3f, out RaycastHit hit)) return false;
        SceneObject blocker = hit.SceneObject;
        if (blocker.IsDescendantOf(thing) || thing.IsDescendantOf(blocker)) return false;
        return Self == null || !blocker.IsDescendantOf(Self);
    }

    private Track TrackOf(SceneObject thing)
    {
        if (tracks.TryGetValue(thing, out Track? track)) return track;
        track = spare.Count > 0 ? spare.Pop() : new Track();
        track.Reset();
        tracks.Add(thing, track);
        return track;
    }

    private void Sample(Track track, SceneObject thing, bool marked)
    {
        track.LastAsked = now;
        if (track.Frame == frame) return;
        track.Frame = frame;
        bool inView = marked || OnScreen(thing);
        if (inView)
        {
            if (float.IsNaN(track.InViewSince)) track.InViewSince = now;
            track.LastInView = now;
            track.Record(now, thing.Position);
        }
        else if (!float.IsNaN(track.InViewSince) && now - track.LastInView > MemorySeconds)
        {
            track.InViewSince = float.NaN;
            track.Count = 0;
        }
        float reaction = Skill.ReactionSeconds;
        track.Noticed = !float.IsNaN(track.InViewSince) && track.LastInView - track.InViewSince >= reaction - 1e-4f;
        if (!track.Noticed) return;
        float seenTime = track.LastInView - reaction;
        Vector3 position = track.At(seenTime);
        track.SeenVelocity = (position - track.At(seenTime - VelocityWindow)) / VelocityWindow;
        track.SeenAt = position + track.SeenVelocity * (reaction * Skill.Lead);
    }

    private void Sweep()
    {
        lastSweep = now;
        stale.Clear();
        foreach (KeyValuePair<SceneObject, Track> pair in tracks)
            if (now - pair.Value.LastAsked > StaleSeconds || pair.Key.IsDestroyed) stale.Add(pair.Key);
        for (int i = 0; i < stale.Count; i++)
        {
            spare.Push(tracks[stale[i]]);
            tracks.Remove(stale[i]);
        }
        stale.Clear();
    }

    /// <summary>One thing's last second in view: where it was, frame by frame.</summary>
    private sealed class Track
    {
        private readonly Vector3[] positions = new Vector3[HistoryFrames];
        private readonly float[] times = new float[HistoryFrames];
        private int head;
        public int Count;
        public int Frame;
        public float LastAsked;
        public float InViewSince;
        public float LastInView;
        public bool Noticed;
        public Vector3 SeenAt;
        public Vector3 SeenVelocity;

        public void Reset()
        {
            Count = 0;
            head = 0;
            Frame = -1;
            InViewSince = float.NaN;
            LastInView = float.NaN;
            Noticed = false;
            SeenAt = Vector3.Zero;
            SeenVelocity = Vector3.Zero;
        }

        public void Record(float time, Vector3 position)
        {
            head = (head + 1) % HistoryFrames;
            positions[head] = position;
            times[head] = time;
            if (Count < HistoryFrames) Count++;
        }

        /// <summary>Where it was at that time: the newest sample not after it, else the oldest kept.</summary>
        public Vector3 At(float time)
        {
            int index = head;
            for (int i = 0; i < Count; i++)
            {
                index = (head - i + HistoryFrames) % HistoryFrames;
                if (times[index] <= time + 1e-4f) return positions[index];
            }
            return positions[index];
        }
    }
}
