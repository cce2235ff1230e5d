namespace Pigmora2;

/// <summary>The kind of a player.</summary>
public enum Players
{
    Me = 0,
    Enemy = 1,
    EnemyAI = 2,
    LocalEnemy = 3,
}
