using Game.Scripts.Interaction;
using Game.Scripts.Player;

namespace SkrimboGarden.Content.Templates;

/// <summary>The player's character.</summary>
internal static class CharacterTemplate
{
    public static void Register(ResourceCatalog catalog) => catalog.Add(GameAssetPath.Character, new Template<Character>(Build));

    private static Character Build()
    {
        var root = new SceneObject("Character") { Layer = Layer.Named("Character"), Tag = "Player" };
        root.Add(new CapsuleCollider { Radius = 0.45f, Height = 1.8f, Center = new Vector3(0f, 0.9f, 0f) });
        var body = root.Add(new PhysicsBody { HasGravity = false, Friction = 0f, Locks = MotionLocks.Rotation });
        var gravity = root.Add(new CharacterGravity { GravityValue = 30f, TargetRigidbody = body });
        root.Add<Interactor>();

        // Narrower than the body, or walls would count as ground; barely below the soles, or it would stop in mid-air.
        var feet = root.AddChild("Feet");
        var sole = feet.Add(new SphereCollider { IsTrigger = true, Radius = 0.3f, Center = new Vector3(0f, 0.26f, 0f) });

        return root.Add(new Character
        {
            GroundChecker = feet.Add(new GroundChecker { SphereCollider = sole, CharacterGravity = gravity }),
            Gravity = gravity,
            CharacterMovement = root.Add<CharacterMovement>(),
            Rb = body,
        });
    }
}
