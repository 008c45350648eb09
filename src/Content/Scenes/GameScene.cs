using Game.Scripts.UI;

namespace SkrimboGarden.Content;

/// <summary>The base: the island, and all that the rules put on it.</summary>
internal static class GameScene
{
    public static SceneDefinition Definition { get; } = new("GameScene", Build);

    private static void Build()
    {
        var root = new SceneObject("Base");
        root.Add<PlaySoundOnItemSelected>();
        Island.AddTo(root);
    }
}
