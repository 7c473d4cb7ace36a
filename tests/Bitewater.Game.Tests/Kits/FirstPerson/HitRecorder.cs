using Bitewater.Engine;

namespace Bitewater.Game.Tests.Kits.FirstPerson;

/// <summary>Counts the weapon's DecreaseHealth messages, as an alligator would take them.</summary>
public sealed class HitRecorder : Script
{
    public int Hits;

    public void DecreaseHealth() => Hits++;
}
