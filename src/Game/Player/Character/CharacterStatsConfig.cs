namespace Game.Scripts.Player;

public sealed record CharacterStatsConfig(CharacterMovementStat MovementStat, CharacterGroundCheckerStat GroundCheckerStat);

public sealed record CharacterMovementStat
{
    /// <summary>World units a second on foot.</summary>
    public float MoveSpeed { get; init; } = 5f;

    /// <summary>World units a second while sprinting.</summary>
    public float SprintMoveSpeed { get; init; } = 10f;

    /// <summary>The height of one jump, in world units.</summary>
    public float JumpForce { get; init; } = 7f;

    /// <summary>The jumps that may follow one in the air before the gardener lands again.</summary>
    public int MaxExtraJump { get; init; } = 2;
}

public sealed record CharacterGroundCheckerStat
{
    public float RayDistance { get; init; } = 10f;

    public float CenterRayDistance { get; init; } = 10f;

    /// <summary>How far from the centre the four slanting rays start, in world units.</summary>
    public float OffsetDistance { get; init; } = 0.5f;

    public float RayAngle { get; init; } = 35f;

    public float CheckInterval { get; init; } = 0.075f;

    /// <summary>The names of the layers that count as ground.</summary>
    public string[] GroundLayer { get; init; } = [];

    public float SlopeRayDistance { get; init; } = 1.2f;

    public float ProbeAheadMultiplier { get; init; } = 1f;
}
