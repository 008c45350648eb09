/*
 * Assembles the player's character and registers it under GameAssetPath.Character. Build first
 * makes the root with its capsule and physics body, then hangs the feet, the pickup zone and the
 * gardener figure on it. Components that others refer to, such as the body, the gravity, the
 * animator and the item shower, are made before the Character, whose initializer links them and
 * adds the effects and the shadow on the way.
 */
using Game.Scripts.Cameras;
using Game.Scripts.DataTypes;
using Game.Scripts.Interaction;
using Game.Scripts.Player;

namespace SkrimboGarden.Content.Templates;

/// <summary>The player's character.</summary>
internal static class CharacterTemplate
{
    /// <summary>
    /// A flat disc of three rings: radius 0.8 with alpha 0, 0.4 with alpha 1, and the centre. It is
    /// thus solid up to half its radius and fades out towards the rim. Of the 17 columns the last
    /// lies at 16 * 22.5 = 360 degrees, on top of the first, which closes the circle. The mesh is
    /// made on first use and then shared.
    /// </summary>
    private static readonly Lazy<Mesh> SoftDisc = new(() => new MeshBuilder()
        .Sheet(3, 17, (row, column) => Quaternion.Euler(0f, column * 22.5f, 0f).Rotate(Vector3.Forward) * (0.8f - row * 0.4f),
            row => Color.White.WithAlpha(row == 0 ? 0f : 1f))
        .ToMesh());

    public static void Register(ResourceCatalog catalog) => catalog.Add(GameAssetPath.Character, new Template<Character>(Build));

    private static Character Build()
    {
        var root = new SceneObject("Character") { Layer = Layer.Named("Character") };
        root.Add(new CapsuleCollider { Radius = 0.45f, Height = 1.8f, Center = new Vector3(0f, 0.9f, 0f) });
        // The body's own gravity is off because CharacterGravity, which gets this body, brings its
        // own value. Locked rotation keeps collisions from tipping the capsule over.
        var body = root.Add(new PhysicsBody { HasGravity = false, Friction = 0f, Locks = MotionLocks.Rotation });
        var gravity = root.Add(new CharacterGravity { GravityValue = 30f, TargetRigidbody = body });
        root.Add<Interactor>();

        // Narrower than the body, or walls would count as ground; barely below the soles, or it would stop in mid-air.
        var feet = root.AddChild("Feet");
        // The lowest point is 0.26 - 0.3 = -0.04, just under the capsule's end at 0.9 - 1.8 / 2 =
        // 0.
        var sole = feet.Add(new SphereCollider { IsTrigger = true, Radius = 0.3f, Center = new Vector3(0f, 0.26f, 0f) });

        var pickupZone = root.AddChild("Pickup Zone", Vector3.Up * 0.9f);
        // Centred 0.9 up, the box spans the capsule's full height, 0 to 1.8, and stands out 0.05
        // beyond its 0.45 radius on each side.
        pickupZone.Add(new BoxCollider { Size = new Vector3(1f, 1.8f, 1f) });
        pickupZone.Add<PhysicsBody>();
        pickupZone.Add<PickupTaker>();

        var gardener = Figures.AddGardener(root);
        gardener.Renderer.Shadow = ShadowCaster.LiveOnly;
        gardener.Renderer.ShowsOverLabels = true;
        root.Add(new SeeThroughGardener { Renderer = gardener.Renderer });
        var animator = root.Add(new CharacterAnimator { Animator = gardener.Animator });
        var items = root.Add(new ItemShower { HandSlot = gardener.Hand, OverheadSlot = gardener.Overhead });
        root.Add(new CarryingPose(items, gardener.Animator, GardenerMotion.Carrying));

        return root.Add(new Character
        {
            GroundChecker = feet.Add(new GroundChecker { SphereCollider = sole, CharacterGravity = gravity }),
            Gravity = gravity,
            CharacterMovement = root.Add<CharacterMovement>(),
            CharacterAnimator = animator,
            CharacterInputEffects = AddEffects(root),
            CharacterSounder = root.Add<CharacterSounder>(),
            CharacterShadow = AddShadow(root),
            CharacterAttack = root.Add(new CharacterAttack { CharacterAnimator = animator, ItemShower = items }),
            Rb = body,
        });
    }

    /// <summary>
    /// Both effects start idle: the emitter does not play on being enabled, and the trail is added
    /// disabled.
    /// </summary>
    private static CharacterInputEffects AddEffects(SceneObject root) => root.Add(new CharacterInputEffects
    {
        JumpParticles = root.AddChild("Dust", Vector3.Up * 0.15f)
            .Add(new ParticleEmitter { Style = EffectStyles.Jump, PlaysWhenEnabled = false }),
        SprintTrail = root.AddChild("Streak", Vector3.Up * 0.5f)
            .Add(new Trail { Width = 0.7f, Seconds = 0.25f, Color = Color.White.WithAlpha(0.55f), Enabled = false }),
    });

    private static CharacterShadow AddShadow(SceneObject root)
    {
        var shadow = root.AddChild("Shadow");
        // Both ranges run downwards, 1 to 0.6 and 0.3 to 0.15, so their ends must not be sorted.
        return shadow.Add(new CharacterShadow
        {
            Target = root.Transform,
            ShadowRenderer = shadow.AddChild("Patch")
                .Add(new MeshRenderer { Mesh = SoftDisc.Value, Material = Material.Unlit, Shadow = ShadowCaster.None }),

            // Clear of the paths, which lie a little above the ground's collider.
            OffsetY = 0.05f,
            GroundMask = LayerMask.Of("Ground"),
            MaxDistance = 7f,
            ScaleRange = new FloatRange(1f, 0.6f),
            AlphaRange = new FloatRange(0.3f, 0.15f),
        });
    }
}
