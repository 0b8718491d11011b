/*
 * Declares immutable messages that are told apart by their type. As sealed records they compare by
 * value, so two HitObstacleEvent with the same flag are equal, and so are two EarnedExtraLife.
 */
namespace Tessary.GameEvent;

// The events of an action game, for whatever game logic raises them. This game raises none.
public sealed record GameStartEvent : IGameEvent;

/// <summary>
/// Three flags stand side by side, so the compiler accepts them in a wrong order; naming them at
/// the call avoids that.
/// </summary>
public sealed record PlayerDiedEvent(bool possibleRevival, bool choseSkull, bool willShowStaticAd) : IGameEvent;

public sealed record EarnedExtraLife : IGameEvent;

public sealed record NewLevelReached(int levelNumber) : IGameEvent;

public sealed record CompletedLoopEvent(int scoreMultiplier) : IGameEvent;

public sealed record SpawnSpikesAlert(float timeUntilSpawn) : IGameEvent;

public sealed record NewHighScoreReachedEvent : IGameEvent;

public sealed record BeatFarthestDistance : IGameEvent;

public sealed record HitObstacleEvent(bool hitSuperBlack) : IGameEvent;

public sealed record AddedComboEvent(int combo, Vector3 pos, int jumpCombo) : IGameEvent;

public sealed record JumpStarted(bool bonus, bool jumpStartedFromObstacle) : IGameEvent;

/// <summary>
/// The order is part of the contract: callers pass by position and deconstruction returns the same
/// order, while the two leading floats could be swapped without an error.
/// </summary>
public sealed record ScoreIncreasedEvent(
    float obstacleAngle,
    float obstacleDist,
    int pointsScored,
    bool blackExplosion,
    float explosionDistanceFromPlayer,
    Vector3 posWherePointsScored,
    bool extraPoints) : IGameEvent;

public sealed record FinishedComboEvent(int combo, Vector3 pos) : IGameEvent;

public sealed record ShieldStatusChanged(bool shieldActivated) : IGameEvent;

public sealed record SmallBlastEvent : IGameEvent;

public sealed record InvincibilityChanged(bool isInvincible) : IGameEvent;
