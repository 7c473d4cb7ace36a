namespace Bitewater.Game.Flow;

/// <summary>The addresses the menus open in the browser. Scenes hand them to their scripts as designer values.</summary>
public static class Links
{
    public const string Privacy = "https://bitewater.example/privacy";
    public const string Store = "https://bitewater.example/store";
    public const string MoreGames = "https://bitewater.example/more-games";
}
