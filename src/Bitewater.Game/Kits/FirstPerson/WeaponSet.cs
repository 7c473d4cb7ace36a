using Bitewater.Engine;

namespace Bitewater.Game.Kits.FirstPerson;

/// <summary>
/// The hunter's guns in their slots. The hunt starts with the gun picked on the weapon screen
/// ("SelectedCArs"), and the on-screen weapon button asks for slot 2: from another gun it draws slot 2,
/// with slot 2 already in hand it goes back to the gun held before, so the one button switches both ways.
/// </summary>
public sealed class WeaponSet : Script
{
    public const int SlotCount = 10;

    /// <summary>The ordered weapon list, counted from 0; empty slots are null.</summary>
    public Gun?[] Slots = new Gun?[SlotCount];
    /// <summary>The designer's first weapon, for a stored name the slot table does not know.</summary>
    public int DefaultSlot = 2;
    /// <summary>The saved key that names the gun to start with; empty starts with the default slot.</summary>
    public string SelectionKey = "";

    private IFirstPersonInput? controls;
    private bool lastSlot2Request;
    private int previousSlot = -1;

    public int CurrentSlot { get; private set; } = -1;
    public Gun? Current => SlotAt(CurrentSlot);
    /// <summary>Game time of the last hit on a live alligator, for the HUD's hit marker; -1 before any.</summary>
    public float LastHitTime { get; private set; } = -1f;
    public int ShotsFired { get; private set; }
    public int Hits { get; private set; }

    /// <summary>The slot a stored gun name starts in: exact names only, case included.</summary>
    public static int SlotForSelection(string selected, int defaultSlot) => selected switch
    {
        "Shotgun" => 3,
        "M1911" => 2,
        "Sniper" => 7,
        _ => defaultSlot,
    };

    protected override void Start()
    {
        controls = SceneObject.GetComponentInParent<IFirstPersonInput>();
        int slot = SelectionKey.Length > 0 ? SlotForSelection(Settings.GetString(SelectionKey), DefaultSlot) : DefaultSlot;
        if (SlotAt(slot) == null) slot = SlotAt(DefaultSlot) != null ? DefaultSlot : NextOccupied(-1);
        for (int i = 0; i < Slots.Length; i++)
            if (Slots[i] != null && i != slot) Slots[i]!.SceneObject.SetActive(false);
        Select(slot);
        previousSlot = -1;
    }

    protected override void Update()
    {
        if (controls == null) return;
        bool request = controls.WeaponButtonHeld;
        if (request && !lastSlot2Request) RequestSlot2();
        lastSlot2Request = request;
    }

    /// <summary>Puts the gun of a slot in the hunter's hands; an empty or unknown slot changes nothing.</summary>
    public void Select(int slot)
    {
        Gun? gun = SlotAt(slot);
        if (gun == null || slot == CurrentSlot) return;
        Current?.SceneObject.SetActive(false);
        previousSlot = CurrentSlot;
        CurrentSlot = slot;
        gun.SceneObject.SetActive(true);
    }

    private void RequestSlot2()
    {
        if (CurrentSlot != 2) { Select(2); return; }
        // With no gun held before, the button steps on to the next gun so that it always does something.
        Select(SlotAt(previousSlot) != null ? previousSlot : NextOccupied(CurrentSlot));
    }

    /// <summary>Told by the gun in hand after each shot.</summary>
    internal void RecordShot() => ShotsFired++;

    /// <summary>Told by the gun in hand for every pellet that finds a live alligator.</summary>
    internal void RecordHit()
    {
        Hits++;
        LastHitTime = Time.TimeSinceStart;
    }

    private Gun? SlotAt(int slot) => slot >= 0 && slot < Slots.Length ? Slots[slot] : null;

    private int NextOccupied(int after)
    {
        for (int step = 1; step <= Slots.Length; step++)
        {
            int i = ((after + step) % Slots.Length + Slots.Length) % Slots.Length;
            if (Slots[i] != null) return i;
        }
        return -1;
    }
}
