using Game.Scripts.Cameras;
using Game.Scripts.Player;

namespace Game.Scripts.Infrastructure.Service;

/// <summary>Makes a level's character and then the camera rig around it.</summary>
public interface IGameFactory
{
    Character CreateCharacter(Vector3 at, Quaternion rotation);

    /// <summary>Answers the character that it was given.</summary>
    Character CreateCamera(Vector3 at, Character character);
}

public sealed class GameFactory(IAssetProvider assetProvider) : IGameFactory
{
    public Character CreateCharacter(Vector3 at, Quaternion rotation) =>
        assetProvider.InstantiateContainerImmediately<Character>(GameAssetPath.Character, at, rotation, parent: null);

    public Character CreateCamera(Vector3 at, Character character)
    {
        assetProvider.InstantiateContainerImmediately<CameraConnector>(
            GameAssetPath.Camera, at, Quaternion.Identity, parent: null)
            .Initialize(character);
        return character;
    }
}
