using Game.Scripts.Controls;

namespace Game.Scripts.Player;

/// <summary>The gardener: feeds the player's input to the character's parts.</summary>
public sealed class Character : Component
{
    private IStaticDataService _staticDataService = null!;
    private IInputService _inputService = null!;
    private bool _initialize;

    public required GroundChecker GroundChecker { get; init; }

    public required CharacterGravity Gravity { get; init; }

    public required CharacterMovement CharacterMovement { get; init; }

    public required PhysicsBody Rb { get; init; }

    public void Construct(IStaticDataService staticDataService, IInputService inputService) =>
        (_staticDataService, _inputService) = (staticDataService, inputService);

    /// <summary>Sets the character going. The main camera has to exist by now.</summary>
    public void Initialize()
    {
        var stats = _staticDataService.Configs.CharacterStatsConfig;
        GroundChecker.Initialize(stats.GroundCheckerStat);
        CharacterMovement.Initialize(Gravity, GroundChecker, Rb, stats.MovementStat);
        _initialize = true;
    }

    protected override void OnEnable() => _inputService.OnButtonPressed += OnButtonPressed;

    protected override void OnDisable() => _inputService.OnButtonPressed -= OnButtonPressed;

    protected override void OnPhysicsStep()
    {
        if (_initialize)
            CharacterMovement.UpdateMovement(_inputService.GetAxis(UIId.Input_MoveAxis), _inputService.GetButton(UIId.Input_Sprint));
    }

    private void OnButtonPressed(UIId id)
    {
        if (_initialize && id == UIId.Input_Jump)
            CharacterMovement.Jump();
    }
}
