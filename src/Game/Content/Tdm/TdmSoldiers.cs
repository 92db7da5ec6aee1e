using System.Numerics;
using OutpostStrike.Game.Content.Soldiers;
using OutpostStrike.Game.Content.Ui;
using OutpostStrike.Game.Kits.SoldierAI;
using OutpostStrike.Game.Missions;
using OutpostStrike.Game.Tdm;
using OutpostStrike.Platform;
using OutpostStrike.Platform.UI;

namespace OutpostStrike.Game.Content.Tdm;

/// <summary>
/// The bots of a team match as templates, one per member id: a soldier of the kit that seeks the
/// other team, with its member id, its name tag (flag and name) and what brings it back.
/// </summary>
public static class TdmSoldiers
{
    /// <summary>Team A's members besides the player (row 1): ids 0, 2 and 3.</summary>
    public static readonly (int Id, SoldierType Type)[] TeamA = [(0, SoldierType.Assault), (2, SoldierType.Rifle), (3, SoldierType.Shotgun)];

    public static readonly (int Id, SoldierType Type)[] TeamB = [(0, SoldierType.Assault), (1, SoldierType.Pistol), (2, SoldierType.Rifle), (3, SoldierType.Assault)];

    /// <summary>A match's soldiers fall faster than a mission's, so fights turn over and a team can reach the kill limit in time.</summary>
    public const float HealthScale = 0.5f;

    private const float TagWidth = 220f;
    private const float TagScale = 1.3f / TagWidth;

    public static GameObject Template(int team, int id, SoldierType type, GameObject? grenade)
    {
        var soldier = SoldierModel.Template(type, team, grenade);
        soldier.name = $"{(team == Combatant.TeamA ? "Team A" : "Team B")} {id} {type}";
        soldier.GetComponent<SoldierBrain>()!.seekEnemies = true;
        soldier.GetComponent<Combatant>()!.memberId = id;
        var health = soldier.GetComponent<HealthScript>()!;
        health.killPerson = id;
        health.health *= HealthScale;
        TdmMember member = team == Combatant.TeamA ? soldier.AddComponent<PlayerCompanionHandlerScript>() : soldier.AddComponent<TDM_EnemyController>();
        member.companionID = id;
        (member.nameTag, member.companionFlag, member.companionName) = NameTag(soldier, team, SoldierTunings.For(type).Scale);
        return soldier;
    }

    private static (Transform Tag, Image Flag, Text Name) NameTag(GameObject soldier, int team, float scale)
    {
        var tag = SoldierModel.Child(soldier.transform, "Name tag", new Vector3(0f, 2.45f * scale, 0f));
        tag.localScale = new Vector3(TagScale);
        var rt = tag.gameObject.AddComponent<RectTransform>();
        rt.sizeDelta = new Vector2(TagWidth, 34f);
        tag.gameObject.AddComponent<Canvas>().renderMode = Canvas.RenderMode.WorldSpace;
        var plate = Piece(tag, "Plate", Vector2.Zero, new Vector2(TagWidth, 34f));
        var back = plate.gameObject.AddComponent<Image>();
        back.sprite = SpriteArt.RoundedPanel(8);
        back.type = Image.Type.Sliced;
        back.color = team == Combatant.TeamA ? new Color(0.1f, 0.25f, 0.5f, 0.7f) : new Color(0.5f, 0.1f, 0.08f, 0.7f);
        var flag = Piece(tag, "Flag", new Vector2(4f, 4f), new Vector2(39f, 26f)).gameObject.AddComponent<Image>();
        var name = Piece(tag, "Name", new Vector2(48f, 0f), new Vector2(TagWidth - 52f, 34f)).gameObject.AddComponent<Text>();
        name.fontSize = 22;
        name.fontStyle = FontStyle.Bold;
        name.alignment = TextAnchor.MiddleLeft;
        name.color = Palette.Text;
        return (tag, flag, name);
    }

    /// <summary>A box at <paramref name="at"/> (from the bottom-left corner) of <paramref name="size"/>, in canvas units.</summary>
    private static RectTransform Piece(Transform parent, string name, Vector2 at, Vector2 size)
    {
        var go = SoldierModel.Child(parent, name, Vector3.Zero).gameObject;
        var rt = go.AddComponent<RectTransform>();
        rt.anchorMin = rt.anchorMax = Vector2.Zero;
        rt.pivot = Vector2.Zero;
        rt.anchoredPosition = at;
        rt.sizeDelta = size;
        return rt;
    }
}
