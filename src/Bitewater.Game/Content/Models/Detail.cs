namespace Bitewater.Game.Content;

/// <summary>How finely a model is cut, for how large it shows.</summary>
public enum Detail
{
    /// <summary>Every bend and facet: within a few metres of the eye.</summary>
    Near,

    /// <summary>Coarser crowns and blades folded once: deep in the fog, tens of metres out.</summary>
    Distant,

    /// <summary>Only the outline and the colours: a backdrop that never comes near, a few dozen pixels tall.</summary>
    Far,
}
