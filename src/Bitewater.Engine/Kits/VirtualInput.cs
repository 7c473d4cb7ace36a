using Bitewater.Engine.Input;

namespace Bitewater.Engine.Kits;

/// <summary>
/// The named axes of the on-screen controls ("H1", "V1" of the joystick, "Horizontal", "Vertical" of the look pad).
/// A name no live control serves reads the input settings' axis of the same name instead.
/// </summary>
public sealed class VirtualInput
{
    private readonly InputState input;
    private readonly List<IVirtualAxisSource> sources = new();

    internal VirtualInput(InputState input) => this.input = input;

    /// <summary>Controls register while live; the first registered that serves a name answers for it.</summary>
    public void Register(IVirtualAxisSource source)
    {
        if (!sources.Contains(source)) sources.Add(source);
    }

    public void Unregister(IVirtualAxisSource source) => sources.Remove(source);

    /// <summary>The control's value, or the settings' smoothed axis where no control serves the name.</summary>
    public float GetAxis(string name) => TryGetFromControl(name, out float value) ? value : input.GetAxis(name);

    /// <summary>The control's value, or the settings' unsmoothed axis where no control serves the name.</summary>
    public float GetAxisRaw(string name) => TryGetFromControl(name, out float value) ? value : input.GetAxisRaw(name);

    public bool IsServed(string name) => TryGetFromControl(name, out _);

    private bool TryGetFromControl(string name, out float value)
    {
        for (int i = 0; i < sources.Count; i++)
            if (sources[i].TryGetAxis(name, out value)) return true;
        value = 0f;
        return false;
    }
}
