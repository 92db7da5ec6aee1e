using OutpostStrike.Platform;

namespace OutpostStrike.Game.Ads;

/// <summary>One of the game's own ads: what a full-screen card and a banner say, and its colour.</summary>
public sealed record HouseAd(string Title, string Body, string Banner, Color Color);
