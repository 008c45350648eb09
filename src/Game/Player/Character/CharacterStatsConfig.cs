namespace Game.Scripts.Player;

public sealed record CharacterStatsConfig(CharacterMovementStat MovementStat, CharacterGroundCheckerStat GroundCheckerStat);

public sealed record CharacterMovementStat
{
    public float MoveSpeed { get; init; } = 5f;

    public float SprintMoveSpeed { get; init; } = 10f;

    /// <summary>The height of one jump.</summary>
    public float JumpForce { get; init; } = 7f;

    public int MaxExtraJump { get; init; } = 2;
}

public sealed record CharacterGroundCheckerStat
{
    public float RayDistance { get; init; } = 10f;

    public float CenterRayDistance { get; init; } = 10f;

    /// <summary>How far from the centre the four slanting rays start.</summary>
    public float OffsetDistance { get; init; } = 0.5f;

    public float RayAngle { get; init; } = 35f;

    public float CheckInterval { get; init; } = 0.075f;

    /// <summary>The names of the layers that count as ground.</summary>
    public string[] GroundLayer { get; init; } = [];

    public float SlopeRayDistance { get; init; } = 1.2f;

    public float ProbeAheadMultiplier { get; init; } = 1f;
}
