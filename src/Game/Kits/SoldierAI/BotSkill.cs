namespace OutpostStrike.Game.Kits.SoldierAI;

/// <summary>
/// How good a soldier is, each from 0 to 1: accuracy narrows its spread, reaction is the delay
/// in seconds between spotting an enemy and the first shot, aggression decides how readily it
/// leaves cover to push, flank or throw a grenade.
/// </summary>
public readonly record struct BotSkill(float accuracy, float reactionTime, float aggression);
