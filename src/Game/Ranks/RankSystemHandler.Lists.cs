/*
 * Turns the records stored by Deliver into two sorted lists of rows and fills the player's own
 * kill and headshot blocks. SetUserFetchedDataInScroll starts one coroutine per list; each waits a
 * moment, sorts, works out places, looks up the local player, then adds rows and refreshes its
 * block. A place that is found goes into SavedGame, and the blocks read it from there. The
 * headshot coroutine also decides from killLimit whether the blocks or the too-few message appear,
 * so it relies on the kill rows having been counted first.
 */
using System.Collections;
using System.Globalization;
using OutpostStrike.Game.Menu;
using OutpostStrike.Game.Saves;
using OutpostStrike.Platform;
using OutpostStrike.Platform.UI;

namespace OutpostStrike.Game.Ranks;

public sealed partial class RankSystemHandler
{
    /// <summary>Rows per list; the player's place is still found further down.</summary>
    public const int Rows = 100;

    private static readonly WaitForSecondsRealtime NextMoment = new(0f);

    /// <summary>Sorts the delivered records of <see cref="PlayerKillsRank"/> into both lists and builds their rows.</summary>
    public void SetUserFetchedDataInScroll()
    {
        // The copy keeps the input of both coroutines intact if a new refresh clears
        // PlayerKillsRank while they wait.
        var delivered = new List<PlayerRankInfo>(PlayerKillsRank);
        StartCoroutine(SetKillsRank(delivered));
        StartCoroutine(SetHeadshotsRank(delivered));
    }

    public IEnumerator SetKillsRank(List<PlayerRankInfo> delivered)
    {
        yield return NextMoment;
        killsRankHolder?.SetActive(true);
        // The sort is stable, so players with equal kills stay in delivery order, and ToList
        // builds a new list, which leaves delivered untouched for the headshot coroutine.
        PlayerKillsRank = delivered.OrderByDescending(r => r.playerKills).ToList();
        ClearRows(scrollContentKillsRank);
        killLimit = 0;
        var places = Places(PlayerKillsRank, r => r.playerKills);
        var killPlace = PlaceOf(PlayerKillsRank, places);
        // When the player is not in the list the saved rank keeps its old value, and this flag
        // makes the block show Absent instead of it.
        _killPlaceKnown = killPlace is not null;
        if (killPlace is { } k) SavedGame.PlayerKillRank = k;
        for (var i = 0; i < PlayerKillsRank.Count; i++)
        {
            var r = PlayerKillsRank[i];
            GenerateKillsRankItem(places[i], r.playerName, r.playerFlagID, r.playerKills, Rows - 1, r.playerID == LocalPlayerId);
        }
        // Otherwise the block is refreshed by GenerateKillsRankItem, which an empty list never
        // calls.
        if (PlayerKillsRank.Count == 0) RefreshKillBlock();
        if (scrollViewKillsRank is not null) scrollViewKillsRank.verticalNormalizedPosition = 1f;
        EnableBtnRefresh();
        loadingKill?.SetActive(false);
    }

    public IEnumerator SetHeadshotsRank(List<PlayerRankInfo> delivered)
    {
        yield return NextMoment;
        HeadshotRankHolder?.SetActive(true);
        PlayerHeadshotRank = delivered.OrderByDescending(r => r.playerHeadshots).ToList();
        ClearRows(scrollContentHeadshotRank);
        headshotLimit = 0;
        var places = Places(PlayerHeadshotRank, r => r.playerHeadshots);
        var headshotPlace = PlaceOf(PlayerHeadshotRank, places);
        _headshotPlaceKnown = headshotPlace is not null;
        if (headshotPlace is { } h) SavedGame.PlayerHeadshotRank = h;
        for (var i = 0; i < PlayerHeadshotRank.Count; i++)
        {
            var r = PlayerHeadshotRank[i];
            GenerateHeadshotRankItem(places[i], r.playerName, r.playerFlagID, r.playerHeadshots, Rows - 1, r.playerID == LocalPlayerId);
        }
        if (scrollViewHeadshotRank is not null) scrollViewHeadshotRank.verticalNormalizedPosition = 1f;
        loadingHeadshot?.SetActive(false);
        // With no records, neither the player blocks nor the too-few message is brought up.
        if (PlayerHeadshotRank.Count == 0) yield break;
        // Three or more kill rows reveal both blocks; one or two bring up the message.
        if (killLimit >= 3)
        {
            killPlayerDataHolder?.SetActive(true);
            headshotPlayerDataHolder?.SetActive(true);
        }
        else
        {
            SetMessage(TooFewMessage);
            networkUnAvailablePanel?.SetActive(true);
        }
    }

    public void GenerateKillsRankItem(int place, string name, int flag, int count, int limit, bool own = false)
    {
        // The limit is inclusive: with 99, calls that find killLimit at 0 to 99 add a row, 100 in
        // all, and later ones only refresh the block.
        if (killLimit <= limit)
        {
            killLimit++;
            AddRow(scrollItemTemplateKillsRank, scrollContentKillsRank, killLimit, place, name, flag, count, own);
        }
        RefreshKillBlock();
    }

    public void GenerateHeadshotRankItem(int place, string name, int flag, int count, int limit, bool own = false)
    {
        if (headshotLimit <= limit)
        {
            headshotLimit++;
            AddRow(scrollItemTemplateHeadshotRank, scrollContentHeadshotRank, headshotLimit, place, name, flag, count, own);
        }
        RefreshHeadshotBlock();
    }

    private void AddRow(GameObject? template, GameObject? content, int position, int place, string name, int flag, int count, bool own)
    {
        if (template is null || content is null) return;
        var row = Instantiate(template, content.transform);
        // Named by position in the list, since tied players share a place and would share a name.
        row.name = "Rank_" + position.ToString(CultureInfo.InvariantCulture);
        row.SetActive(true);
        if (row.GetComponent<PlayerStatsSetterScript>() is not { } setter) return;
        setter.SetPlayerData(place, name, FlagSprite(flag), count);
        for (var i = 0; i < setter.icons.Count; i++)
        {
            // Place 2 lights index 1 alone, and two rows that share place 1 both get the first
            // medal.
            setter.icons[i]?.SetActive(i == place - 1);
            if (i < setter.flairs.Count) setter.flairs[i]?.SetActive(i == place - 1);
        }
        setter.self?.SetActive(own);
    }

    private void RefreshKillBlock()
    {
        // SetKillsRank has to store the place before it generates rows, because it is read back
        // here.
        var place = SavedGame.PlayerKillRank;
        FillBlock(killsName, killsCount, killsFlag, killRankID, SavedGame.PlayerKills, place, _killPlaceKnown);
        ShowBadge(killRanks, killFlair, _killPlaceKnown ? place : 0);
    }

    private void RefreshHeadshotBlock()
    {
        var place = SavedGame.PlayerHeadshotRank;
        FillBlock(headshotName, headshotCount, headshotFlag, rankID, SavedGame.PlayerHeadshots, place, _headshotPlaceKnown);
        ShowBadge(headshotRanks, headshotFlair, _headshotPlaceKnown ? place : 0);
    }

    private static void FillBlock(Text? name, Text? count, Image? flag, Text? placeText, int total, int place, bool known)
    {
        if (name is not null) name.text = SavedGame.PlayerName;
        if (count is not null) count.text = total.ToString(CultureInfo.InvariantCulture);
        if (flag is not null)
        {
            flag.sprite = FlagSprite(SavedGame.SelectedFlagId);
            flag.enabled = flag.sprite is not null;
        }
        if (placeText is not null) placeText.text = known ? place.ToString(CultureInfo.InvariantCulture) : Absent;
    }

    /// <summary>Lights the badge of a place from 1 to 3 and switches every other one off.</summary>
    private static void ShowBadge(List<GameObject> badges, GameObject? flair, int place)
    {
        // Place 0, passed for an unknown place, gives index -1, which matches no badge.
        for (var i = 0; i < badges.Count; i++) badges[i]?.SetActive(i == place - 1);
        // The flair also needs a badge for the place: with two badges, place 3 leaves it off.
        flair?.SetActive(place is >= 1 and <= 3 && place <= badges.Count);
    }

    private static Sprite? FlagSprite(int flag)
    {
        // A missing MMHandler or an index outside the list, such as -1, gives null, and callers
        // then hide the flag image.
        var sprites = MMHandler.instance?.flagsSprites;
        return sprites is not null && flag >= 0 && flag < sprites.Count ? sprites[flag] : null;
    }

    /// <summary>Places of a list sorted highest first: equal counts share a place, the next one skips (1, 1, 3).</summary>
    private static int[] Places(List<PlayerRankInfo> sorted, Func<PlayerRankInfo, int> count)
    {
        var places = new int[sorted.Count];
        // Counts 9, 9, 5 give 1 for the first, copy that 1 for the equal second, and give i + 1 =
        // 3 for the third. This holds only if the list is sorted by the same count.
        for (var i = 0; i < sorted.Count; i++)
            places[i] = i > 0 && count(sorted[i]) == count(sorted[i - 1]) ? places[i - 1] : i + 1;
        return places;
    }

    /// <summary>The player's place, searched in the whole list; none when the player is not in it.</summary>
    private static int? PlaceOf(List<PlayerRankInfo> sorted, int[] places)
    {
        // Read once ahead of the loop, as the getter goes to the saved game and draws and stores
        // an id if there is none yet.
        var id = LocalPlayerId;
        for (var i = 0; i < sorted.Count; i++)
            if (sorted[i].playerID == id) return places[i];
        return null;
    }
}
