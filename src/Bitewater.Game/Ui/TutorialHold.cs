using Bitewater.Engine;

namespace Bitewater.Game.Ui;

/// <summary>
/// Holds the world while a first-visit tutorial card is up: the time scale stays at 0, so the clock does not
/// count, nothing spawns and nothing bites until the card is closed. A player cannot lose a level they have not
/// yet been able to play. The clock's own start sets the time scale to 1, so the hold is asserted every frame.
/// </summary>
public sealed class TutorialHold : Script
{
    private bool holding;

    public bool IsHolding => holding;

    protected override void OnEnable()
    {
        holding = true;
        Time.TimeScale = 0f;
    }

    protected override void Update()
    {
        if (holding) Time.TimeScale = 0f;
    }

    protected override void OnDisable()
    {
        if (!holding) return;
        holding = false;
        Time.TimeScale = 1f;
    }
}
