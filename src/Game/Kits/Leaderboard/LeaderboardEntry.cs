namespace OutpostStrike.Game.Kits.Leaderboard;

/// <summary>One ranked player as the leaderboard source delivers it.</summary>
public readonly record struct LeaderboardEntry(int Id, string Name, int Flag, int Kills, int Headshots);
