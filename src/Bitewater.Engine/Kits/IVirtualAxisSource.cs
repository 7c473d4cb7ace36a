namespace Bitewater.Engine.Kits;

/// <summary>An on-screen control that serves named axes to <see cref="VirtualInput"/> while it is live.</summary>
public interface IVirtualAxisSource
{
    /// <summary>The control's value for that axis name, if it serves the name.</summary>
    bool TryGetAxis(string name, out float value);
}
