using Game.Scripts.Audio;
using QOR;

namespace SkrimboGarden.Content;

/// <summary>The scene that the program starts in. The scene loader leaves it for the first real one straight away.</summary>
internal static class InitScene
{
    public static SceneDefinition Definition { get; } = new(SceneLoaderBase.zero_scene, Build);

    private static void Build()
    {
        // The cover's own colour, so that the start shows no seam when the cover comes down.
        new SceneObject("Main Camera").Add(new Camera { Background = FadeScreen.Sky });

        // Here, so that it hears the very first scene load.
        new SceneObject("Music").Add<BgMusicScene>();
    }
}
