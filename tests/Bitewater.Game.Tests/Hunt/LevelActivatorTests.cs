/*
 * Checks that LevelActivator, on its first frame, switches on the child group matching the saved
 * scuba level and writes the objective text, which is still empty before that frame.
 */
using Bitewater.Game.Modes.Scuba;
using Bitewater.Engine;
using Bitewater.Game.Flow;
using Bitewater.Game.Modes.Hunt;
using Bitewater.Game.Play;

namespace Bitewater.Game.Tests.Hunt;

public sealed class LevelActivatorTests
{
    /// <summary>
    /// Level n shows the child at index n - 1, so level 4 turns on index 3. Levels 0 and 11 expect
    /// -1, which matches no index, so all ten groups must stay off.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(4, 3)]
    [InlineData(10, 9)]
    [InlineData(0, -1)]
    [InlineData(11, -1)]
    public void The_chosen_scuba_level_turns_on_its_group(int level, int shown)
    {
        SceneObject activator = null!;
        TextLabel objective = null!;
        HeadlessHost host = HuntFixture.Host(scene =>
        {
            activator = scene.CreateObject("LevelActivator");
            for (int i = 0; i < 10; i++) activator.AddChild("Level" + (i + 1)).SetActive(false);
            objective = scene.CreateObject("Objective").AddComponent(new TextLabel());
            activator.AddComponent(new LevelActivator { ObjectiveText = objective });
        }, s => s.SetInt(SavedKeys.LevelScuba, level));

        Assert.Equal("", objective.Text);
        host.Step();

        for (int i = 0; i < 10; i++) Assert.Equal(i == shown, activator.GetChild(i)!.ActiveSelf);
        Assert.Equal("-> Reach at indicated point in the Sea!\n-> Follow the Map!!!\n-> Enjoy the Scuba Diving!!!", objective.Text);
    }
}
