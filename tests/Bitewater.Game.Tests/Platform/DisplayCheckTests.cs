/*
 * Checks that DisplayCheck.HasDisplay answers false, rather than throwing, when DISPLAY is unset,
 * empty or names a display that cannot be opened.
 */
using Bitewater.Platform;

namespace Bitewater.Game.Tests.Platform;

[CollectionDefinition(nameof(DisplayVariable), DisableParallelization = true)]
public sealed class DisplayVariable
{
}

// Changes DISPLAY for the whole process, so it runs alone and puts the variable back.
[Collection(nameof(DisplayVariable))]
public class DisplayCheckTests
{
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData(":987654")]
    public void No_display_that_cannot_be_opened(string? display)
    {
        var saved = Environment.GetEnvironmentVariable("DISPLAY");
        try
        {
            Environment.SetEnvironmentVariable("DISPLAY", display);
            Assert.False(DisplayCheck.HasDisplay());
        }
        finally
        {
            // A null saved value removes the variable again, so a machine without a display is
            // left as it was found.
            Environment.SetEnvironmentVariable("DISPLAY", saved);
        }
    }
}
