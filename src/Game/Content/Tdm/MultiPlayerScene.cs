using EnvironmentSet = OutpostStrike.Game.Content.Environments.Environments;
using OutpostStrike.Game.Content.Levels;
using OutpostStrike.Game.Content.Missions;
using OutpostStrike.Game.Content.TeamTables;
using OutpostStrike.Game.Content.Weapons;
using OutpostStrike.Game.Data;
using OutpostStrike.Game.Kits.SoldierAI;
using OutpostStrike.Game.Saves;
using OutpostStrike.Game.Tdm;
using OutpostStrike.Platform;

namespace OutpostStrike.Game.Content.Tdm;

/// <summary>
/// The team-match scene "MultiPlayer": the HUD and the player, the match manager, and seven arena
/// holders, one per environment map. Only the arena selected is furnished with its map, spawn
/// points and bots: a scene holds one map at a time, as the solo scenes do.
/// </summary>
public static class MultiPlayerScene
{
    public const string Name = "MultiPlayer";

    public static void Build()
    {
        var stats = MMStats.Instance;
        var arena = stats is { selectedEnvID: >= 0 and < Arenas.Count } ? stats.selectedEnvID : 0;
        if (stats is not null && stats.TeamANames.Count == 0) DirectStartRoster(stats);

        var (hud, player, manager) = PlayRig.Build(System.Numerics.Vector3.Zero);
        manager.FPSPlayerData.Add(player.Body);
        manager.FPSPlayerData.Add(hud.Controls);
        var me = player.Body.AddComponent<Combatant>();
        me.team = Combatant.TeamA;
        me.memberId = DTMManagerScript.PlayerMemberId;

        var matchObject = new GameObject("DTM Manager");
        var match = matchObject.AddComponent<DTMManagerScript>();
        match.OwnPlayer = player.Body;
        match.playerHealth = 500f;
        match.healthDivider = 50f;
        match.playerRegen = 25f;
        matchObject.SetActive(false);
        // The match's delayed calls (the player's return) are read with the scene, not at the first death.
        matchObject.PrepareMessages();
        manager.TDMManager = matchObject;
        TdmHud.Build(hud, match);

        var soldierEffects = new WeaponEffectsArt();
        soldierEffects.PrefillBlasts();
        var grenade = soldierEffects.HandGrenade;
        for (var i = 0; i < Arenas.Count; i++)
        {
            var holder = new GameObject($"Arena {i}");
            if (i == arena) Furnish(holder, i, match, grenade);
            holder.SetActive(false);
            manager.TDMEnvDataHolde.Add(holder);
        }
        Log.Info($"Team match in arena {arena}, {Arenas.All[arena].Name}.");
    }

    /// <summary>
    /// Each bot's copy is made with the arena, so the match's opening spawn copies nothing; a dead
    /// bot's body is put back as a new copy when it is cleared, and its return takes it again.
    /// </summary>
    private const int FirstSpawnCopies = 1;

    private static void Furnish(GameObject holder, int arena, DTMManagerScript match, GameObject? grenade)
    {
        var layout = EnvironmentSet.Build(Arenas.Environment(arena), holder.transform);
        GamePlayScene.LadderVolumes(layout, holder.transform);
        var (teamA, teamB) = ArenaSpawns.Build(layout, holder.transform);
        var setup = holder.AddComponent<TDMGamePlayHnadlerScript>();
        setup.teamAPlayerPos = teamA;
        setup.teamBPlayerPos = teamB;
        match.companionMembers.AddRange([null, null, null, null]);
        foreach (var (id, type) in TdmSoldiers.TeamA)
        {
            var template = TdmSoldiers.Template(Combatant.TeamA, id, type, grenade);
            setup.playerCompanion.Add(template);
            match.companionMembers[id] = template;
            Pool.PrefillRenewable(template, FirstSpawnCopies);
        }
        foreach (var (id, type) in TdmSoldiers.TeamB)
        {
            var template = TdmSoldiers.Template(Combatant.TeamB, id, type, grenade);
            setup.teamBCompanion.Add(template);
            match.TDMEnemies.Add(template);
            Pool.PrefillRenewable(template, FirstSpawnCopies);
        }
        // Shots that hit the arena send their damage up to the holder; its receivers are read with the scene.
        holder.PrepareMessages();
    }

    /// <summary>A match started straight into the scene (a development start) draws a full line-up of its own.</summary>
    private static void DirectStartRoster(MMStats stats)
    {
        Log.Info("No line-up was handed over; the match draws its own.");
        stats.selectedMode = OutpostStrike.Game.Missions.GameManagerScript.TeamMode;
        var pool = BotPool.Records();
        // Fills four rows per team. Bots are drawn independently, so the same one can appear
        // twice, even on both sides, and the pool must not be empty.
        for (var i = 0; i < 4; i++)
        {
            var bot = pool[Rand.Range(0, pool.Count)];
            // In the captain's row the player's caption and saved flag replace the drawn bot,
            // whose record goes unused.
            var captain = i == TDMPlayersHandlerScript.CaptainRow;
            stats.TeamANames.Add(captain ? TDMPlayersHandlerScript.CaptainName : bot.playerName);
            stats.TeamAFlagSprites.Add(captain ? Flags.CountryFlags.SpriteOrNone(SavedGame.SelectedFlagId) : bot.playerFlagSprite);
            var enemy = pool[Rand.Range(0, pool.Count)];
            stats.TeamBNames.Add(enemy.playerName);
            stats.TeamBFlagSprites.Add(enemy.playerFlagSprite);
        }
    }
}
