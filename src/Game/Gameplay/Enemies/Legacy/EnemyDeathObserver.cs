/*
 * Passes the definition of the BaseEnemy on the same object to the reward service when that enemy
 * raises OnDie.
 */
namespace Game.Scripts.Enemies;

/// <summary>Hands out the loot when the enemy on its object dies.</summary>
public sealed class EnemyDeathObserver : Component
{
    private BaseEnemy _enemy = null!;
    private IEnemyRewardService _enemyRewardService = null!;

    public void Construct(IEnemyRewardService enemyRewardService) => _enemyRewardService = enemyRewardService;

    /// <summary>
    /// The enemy has to be found before OnEnable, which subscribes to it.
    /// </summary>
    protected override void OnCreate() => _enemy = Require<BaseEnemy>();

    protected override void OnEnable() => _enemy.OnDie += GrantLoot;

    protected override void OnDisable() => _enemy.OnDie -= GrantLoot;

    private void GrantLoot() => _enemyRewardService.GrantRewards(_enemy.Config);
}
