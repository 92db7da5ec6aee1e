/*
 * Builds the game's sound clips in one go and holds them in one object. Build queues the voice
 * files, the music and the gunshots as background tasks, then creates the set, whose initializers
 * wait for those tasks and synthesise the short cues on the calling thread. It returns only when
 * every clip is ready, so it blocks its caller until then. Voice files and music tracks each have
 * their own scheduler, which caps how many are in work at once and so limits peak memory. In the
 * array properties the order of the clips is fixed by Build, so code that picks by index depends
 * on it.
 */
using OutpostStrike.Platform;

namespace OutpostStrike.Game.Content.Sounds;

/// <summary>Every clip of the game's sound cues, built together once.</summary>
internal sealed class SoundSet
{
    /// <summary>
    /// The required modifier makes the compiler demand a value wherever a set is created, so a new
    /// property also needs a line in Build before the code compiles.
    /// </summary>
    public required AudioClip MainMenuTheme { get; init; }
    public required AudioClip LoadoutTheme { get; init; }
    /// <summary>
    /// The drive loop is at index 0 and the war drums at index 1.
    /// </summary>
    public required AudioClip[] BattleLoops { get; init; }
    /// <summary>
    /// Position carries the meaning here: victory is at 0 and defeat at 1.
    /// </summary>
    public required AudioClip[] Results { get; init; }
    /// <summary>
    /// Funk is at index 0 and club at 1. Both come from DanceTracks but share the worker lanes of
    /// the other music.
    /// </summary>
    public required AudioClip[] Dances { get; init; }

    /// <summary>
    /// Three variants in the order crisp, deep, double.
    /// </summary>
    public required AudioClip[] ButtonClicks { get; init; }
    public required AudioClip Forward { get; init; }
    public required AudioClip Back { get; init; }
    public required AudioClip Yes { get; init; }
    public required AudioClip No { get; init; }
    public required AudioClip Normal { get; init; }
    public required AudioClip Store { get; init; }
    public required AudioClip LevelClick { get; init; }
    public required AudioClip EnvironmentClick { get; init; }
    public required AudioClip AddCoins { get; init; }
    public required AudioClip Coin { get; init; }
    public required AudioClip Star { get; init; }
    public required AudioClip Typing { get; init; }
    public required AudioClip TimerTick { get; init; }
    /// <summary>
    /// Three whooshes in the order up, down, swipe.
    /// </summary>
    public required AudioClip[] WindowAppear { get; init; }
    public required AudioClip Pause { get; init; }
    public required AudioClip OkAppear { get; init; }
    public required AudioClip DialogueBlip { get; init; }

    public required AudioClip IronSight { get; init; }
    public required AudioClip ShowInventory { get; init; }
    public required AudioClip WeaponSwitch { get; init; }
    /// <summary>
    /// Each of the Ready arrays holds two handling sounds for one weapon class. Here the slide is
    /// at 0 and the magazine at 1.
    /// </summary>
    public required AudioClip[] PistolReady { get; init; }
    public required AudioClip[] RifleReady { get; init; }
    public required AudioClip[] SmgReady { get; init; }
    public required AudioClip[] ShotgunReady { get; init; }
    public required AudioClip[] SniperReady { get; init; }
    public required AudioClip[] LauncherReady { get; init; }
    /// <summary>
    /// Six calls in the order pistol, rifle, smg, shotgun, sniper, launcher. This is not the index
    /// order of Gunshots.
    /// </summary>
    public required AudioClip[] WeaponClassCalls { get; init; }
    /// <summary>
    /// Eight shots in the order pistol, rifle, smg, shotgun, sniper, heavy machine gun, launcher,
    /// plasma. The launcher is at 6 here but at 5 in WeaponClassCalls, so one index cannot serve
    /// both arrays.
    /// </summary>
    public required AudioClip[] Gunshots { get; init; }

    public required AudioClip Headshot { get; init; }
    /// <summary>
    /// Four cries built by the same synth call with different numbers and seeds, so that they
    /// differ from one another.
    /// </summary>
    public required AudioClip[] Deaths { get; init; }
    public required AudioClip PlayerDead { get; init; }
    public required AudioClip TeamMatchSlam { get; init; }

    /// <summary>
    /// This and the voice arrays below have as many entries as Build lists for their stem, and no
    /// null ones: a line that cannot be loaded is replaced by a radio blip.
    /// </summary>
    public required AudioClip[] AtStart { get; init; }
    public required AudioClip[] TakingLead { get; init; }
    public required AudioClip[] LosingLead { get; init; }
    public required AudioClip[] MatchWin { get; init; }
    public required AudioClip[] MatchLoss { get; init; }
    public required AudioClip[] Reloading { get; init; }
    public required AudioClip[] GettingHit { get; init; }
    public required AudioClip[] GivingHit { get; init; }

    /// <summary>
    /// Synthesises everything: the music, the gunshots and the voice files are made on worker
    /// threads while the short cues are built on the calling thread, which also logs any voice
    /// line that is missing.
    /// </summary>
    public static SoundSet Build()
    {
        (string Stem, int Count)[] voiceFiles = [("at_start", 3), ("taking_lead", 2), ("losing_lead", 2), ("match_win", 2), ("match_loss", 2), ("reloading", 3), ("getting_hit", 3), ("giving_hit", 3)];
        // Decoding a voice file sets up its own tables (a megabyte or two) and mixing a track holds
        // tens of megabytes, so each goes a few at a time instead of all at once; the longest tracks first.
        var voiceLanes = Lanes(VoiceLanes);
        // One row per stem and one task per numbered line, in the same order as voiceFiles, so an
        // index into one fits the other.
        var voices = new Task<AudioClip?>[voiceFiles.Length][];
        // The same scheduler goes to every call, so the cap covers all stems together. A scheduler
        // per stem would let each of them run its own two.
        for (var v = 0; v < voiceFiles.Length; v++) voices[v] = VoiceLines.Start(voiceFiles[v].Stem, voiceFiles[v].Count, voiceLanes);
        var lanes = Lanes(MusicLanes);
        // The scheduler has to be passed explicitly, as Task.Run would use the default one and
        // ignore the cap. The token and options are spelled out because the overload that takes a
        // scheduler needs them.
        Task<AudioClip> Music(Func<AudioClip> track) => Task.Factory.StartNew(track, CancellationToken.None, TaskCreationOptions.None, lanes);
        // Two tracks are mixed at a time and the rest wait in the queue. Results are read through
        // the variables below, so the queue order affects only timing, not which clip goes where.
        var loadout = Music(MusicTracks.Loadout);
        var menu = Music(MusicTracks.MainMenu);
        var funk = Music(DanceTracks.Funk);
        var club = Music(DanceTracks.Club);
        var drive = Music(MusicTracks.BattleDrive);
        var warDrums = Music(MusicTracks.BattleWarDrums);
        var defeat = Music(MusicTracks.Defeat);
        var victory = Music(MusicTracks.Victory);
        // One task makes all eight shots one after another on the thread pool, outside both caps.
        // With two voice files and two tracks, up to five jobs can run at once.
        var shots = Task.Run(() => new[]
        {
            Clip("pistol shot", GunshotSynth.Pistol()),
            Clip("rifle shot", GunshotSynth.Rifle()),
            Clip("smg burst", GunshotSynth.Smg()),
            Clip("shotgun blast", GunshotSynth.Shotgun()),
            Clip("sniper shot", GunshotSynth.Sniper()),
            Clip("heavy machine gun burst", GunshotSynth.HeavyMachineGun()),
            Clip("launcher thump", GunshotSynth.Launcher()),
            Clip("plasma zap", GunshotSynth.Plasma()),
        });
        // The number is a position in voiceFiles, so reordering that list without changing the
        // calls below would give properties the wrong lines, and the compiler would not notice.
        // Finish waits for the row's tasks and logs failed lines on this thread.
        AudioClip[] Voice(int v) => VoiceLines.Finish(voiceFiles[v].Stem, voices[v]);
        // Initializers run from top to bottom: this thread first waits for the music, then builds
        // the short cues, and then collects the gunshots and voices. A task that failed rethrows
        // from Result as an AggregateException, and no set is returned.
        return new SoundSet
        {
            MainMenuTheme = menu.Result,
            LoadoutTheme = loadout.Result,
            BattleLoops = [drive.Result, warDrums.Result],
            Results = [victory.Result, defeat.Result],
            Dances = [funk.Result, club.Result],
            ButtonClicks = [Clip("click crisp", InterfaceCues.ClickCrisp()), Clip("click deep", InterfaceCues.ClickDeep()), Clip("click double", InterfaceCues.ClickDouble())],
            Forward = Clip("forward", InterfaceCues.Forward()),
            Back = Clip("back", InterfaceCues.Back()),
            Yes = Clip("yes", InterfaceCues.Yes()),
            No = Clip("no", InterfaceCues.No()),
            Normal = Clip("normal tap", InterfaceCues.Normal()),
            Store = Clip("store till", InterfaceCues.Store()),
            LevelClick = Clip("level pick", InterfaceCues.LevelClick()),
            EnvironmentClick = Clip("environment pick", InterfaceCues.EnvironmentClick()),
            AddCoins = Clip("coins added", InterfaceCues.AddCoins()),
            Coin = Clip("coin", InterfaceCues.Coin()),
            Star = Clip("star", InterfaceCues.Star()),
            Typing = Clip("typing", InterfaceCues.Typing()),
            TimerTick = Clip("timer tick", InterfaceCues.TimerTick()),
            WindowAppear = [Clip("whoosh up", InterfaceCues.WhooshUp()), Clip("whoosh down", InterfaceCues.WhooshDown()), Clip("whoosh swipe", InterfaceCues.WhooshSwipe())],
            Pause = Clip("pause", InterfaceCues.Pause()),
            OkAppear = Clip("ok appear", InterfaceCues.OkAppear()),
            DialogueBlip = Clip("dialogue blip", InterfaceCues.DialogueBlip()),
            IronSight = Clip("iron sight", WeaponFoley.IronSight()),
            ShowInventory = Clip("show inventory", WeaponFoley.ShowInventory()),
            WeaponSwitch = Clip("weapon switch", WeaponFoley.WeaponSwitch()),
            PistolReady = [Clip("pistol slide", WeaponFoley.PistolSlide()), Clip("pistol magazine", WeaponFoley.PistolMagazine())],
            RifleReady = [Clip("rifle charging handle", WeaponFoley.RifleChargingHandle()), Clip("rifle bolt release", WeaponFoley.RifleBoltRelease())],
            SmgReady = [Clip("smg bolt", WeaponFoley.SmgBolt()), Clip("smg magazine", WeaponFoley.SmgMagazine())],
            ShotgunReady = [Clip("shotgun pump", WeaponFoley.ShotgunPump()), Clip("shotgun shell load", WeaponFoley.ShotgunShellLoad())],
            SniperReady = [Clip("sniper bolt", WeaponFoley.SniperBolt()), Clip("sniper scope and bolt", WeaponFoley.SniperScopeBolt())],
            LauncherReady = [Clip("launcher latch", WeaponFoley.LauncherLatch()), Clip("launcher load", WeaponFoley.LauncherLoad())],
            WeaponClassCalls =
            [
                Clip("pistol call", CombatCues.WeaponClassCall(62, 0, 7)),
                Clip("rifle call", CombatCues.WeaponClassCall(62, 0, 5, 7)),
                Clip("smg call", CombatCues.WeaponClassCall(67, 0, 0, 4, 7)),
                Clip("shotgun call", CombatCues.WeaponClassCall(55, 0, 3, 0)),
                Clip("sniper call", CombatCues.WeaponClassCall(64, 0, 12)),
                Clip("launcher call", CombatCues.WeaponClassCall(50, 0, -5, 0, 7)),
            ],
            Headshot = Clip("headshot", CombatCues.Headshot()),
            Deaths =
            [
                Clip("death cry uh", CombatCues.Death(140f, 640f, 1190f, 0.45f, 0.35f, 441)),
                Clip("death cry ah", CombatCues.Death(165f, 730f, 1090f, 0.6f, 0.5f, 442)),
                Clip("death grunt oh", CombatCues.Death(115f, 570f, 840f, 0.3f, 0.22f, 443)),
                Clip("death cry eh", CombatCues.Death(185f, 530f, 1840f, 0.5f, 0.42f, 444)),
            ],
            PlayerDead = Clip("player down", CombatCues.PlayerDead()),
            TeamMatchSlam = Clip("team match slam", CombatCues.TeamMatchSlam()),
            Gunshots = shots.Result,
            AtStart = Voice(0),
            TakingLead = Voice(1),
            LosingLead = Voice(2),
            MatchWin = Voice(3),
            MatchLoss = Voice(4),
            Reloading = Voice(5),
            GettingHit = Voice(6),
            GivingHit = Voice(7),
        };
    }

    /// <summary>Music tracks mixed at once: a third one saves little start-up time and adds tens of megabytes to the peak.</summary>
    private const int MusicLanes = 2;

    /// <summary>
    /// Counted apart from MusicLanes, since each has its own scheduler; raising one does not slow
    /// the other's queue but adds to the same peak.
    /// </summary>
    private const int VoiceLanes = 2;

    /// <summary>
    /// Each call makes a new pair with its own cap, so work is limited together only if it shares
    /// the returned scheduler. The count must not be zero, which the constructor rejects.
    /// </summary>
    private static TaskScheduler Lanes(int count) => new ConcurrentExclusiveSchedulerPair(TaskScheduler.Default, count).ConcurrentScheduler;

    /// <summary>
    /// Runs on the calling thread for the cues and on a worker for the gunshots, so it must not
    /// come to rely on shared state.
    /// </summary>
    private static AudioClip Clip(string name, float[] mono) => ClipSynth.ToClip(name, mono);
}
