using QOR;
using SkrimboGarden.Content;

namespace Game.Tests.Audio;

/// <summary>The shipped sounds and framework, in scenes that hold only a camera.</summary>
internal static class SoundStage
{
    public static GameDriver Boot()
    {
        var game = new GameDriver(SkrimboGardenGame.Definition with
        {
            Scenes = [CameraOnly(Scenes.MainMenu), CameraOnly(Scenes.GameScene)],
            ApplicationScope = null,
        });
        game.RunFrames(2);
        return game;
    }

    private static SceneDefinition CameraOnly(Scenes id) => new(id.ToString(), () => new SceneObject("Camera").Add<Camera>());
}
