/*
 * Climbs from the test's own folder to the solution file, reads the folder names under a project's
 * line in README.md and compares them with the disk. A listed path may be nested and must exist in
 * full. In the other direction only the project's top folders are checked.
 */
namespace Bitewater.Game.Tests.Layout;

/// <summary>The README's layout section names the folders the engine and the game really have, no more, no fewer.</summary>
public sealed class ReadmeLayoutTests
{
    [Theory]
    [InlineData("src/Bitewater.Engine")]
    [InlineData("src/Bitewater.Game")]
    public void The_layout_lists_every_folder_of_the_project_and_only_folders_that_exist(string project)
    {
        string root = RepositoryRoot();
        List<string> listed = ListedFolders(File.ReadAllLines(Path.Combine(root, "README.md")), project);
        string projectDir = Path.Combine(root, project);

        string[] missingOnDisk = listed.Where(f => !Directory.Exists(Path.Combine(projectDir, f))).ToArray();
        // A top folder counts as listed when a listed path begins with it, so "UI/Fonts" would
        // cover "UI". The build folders bin and obj are left out.
        string[] missingInReadme = Directory.GetDirectories(projectDir)
            .Select(Path.GetFileName).OfType<string>()
            .Where(d => d is not ("bin" or "obj") && !listed.Any(f => f.Split('/')[0] == d))
            .ToArray();

        Assert.True(missingOnDisk.Length == 0, $"the README lists {string.Join(", ", missingOnDisk)}, which {project} does not have");
        Assert.True(missingInReadme.Length == 0, $"the README leaves out {string.Join(", ", missingInReadme)} of {project}");
    }

    // The project's line starts a block of indented lines; each starts with folder names ("Audio/ UI/"), then,
    // after a wider gap, what they hold.
    private static List<string> ListedFolders(string[] readme, string project)
    {
        var folders = new List<string>();
        // The added space keeps a project from matching a longer name that begins with its own.
        int at = Array.FindIndex(readme, l => l.StartsWith(project + " ", StringComparison.Ordinal));
        Assert.True(at >= 0, $"the README's layout has no line for {project}");
        // The block ends at the first line not indented by two spaces, an empty line included.
        for (int i = at + 1; i < readme.Length && readme[i].StartsWith("  ", StringComparison.Ordinal); i++)
        {
            // Trimming comes first, as the indent is itself a double space and would make the
            // first piece empty.
            string names = readme[i].Trim().Split("  ")[0];
            foreach (string name in names.Split(' '))
                if (name.EndsWith('/')) folders.Add(name.TrimEnd('/'));
        }
        return folders;
    }

    private static string RepositoryRoot()
    {
        for (DirectoryInfo? dir = new(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Bitewater.sln"))) return dir.FullName;
        throw new InvalidOperationException("the tests do not run inside the repository");
    }
}
