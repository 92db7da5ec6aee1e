using OutpostStrike.Platform;

namespace OutpostStrike.Game.Kits.Combat;

/// <summary>The physics layers the game's fighting relies on.</summary>
public static class CombatLayers
{
    /// <summary>The layer of living enemies and targets: shots that hit it draw blood, sight and movement look past it.</summary>
    public const int Enemy = 14;

    public const string EnemyName = "Enemy";

    /// <summary>Every layer except the enemies'.</summary>
    public const int AllButEnemies = Physics.DefaultRaycastLayers & ~(1 << Enemy);

    /// <summary>Gives the game's layers their names in the runtime's table.</summary>
    public static void Register() => LayerMask.SetLayerName(Enemy, EnemyName);
}
