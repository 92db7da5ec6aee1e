using System.Numerics;
using OutpostStrike.Game.Weapons;
using OutpostStrike.Platform;

namespace OutpostStrike.Desktop.Autopilot;

/// <summary>
/// Watches for the weapon a fallen enemy drops. Once it has been in plain sight it is remembered;
/// it is worth walking to when the walk can reach it, and it counts as taken when it vanishes with
/// the player standing on it (a dropped weapon is taken by walking over it). One that cannot be
/// reached in a while is left where it lies.
/// </summary>
internal sealed class PickUpSpotter
{
    private const float ModelHeight = 0.9f;
    private const float RecheckSeconds = 1f;
    private const float GiveUpSeconds = 20f;
    private const float TakenWithin = 2.5f;
    private const float SamePlace = 0.5f;

    private readonly NavMeshPath _path = new();
    private InGameWeaponPickupScript? _known;
    private Vector3 _at;
    private string _weapon = "";
    private bool _reachable;
    private float _checkAt;
    private float _wantedSince = -1f;
    private Vector3? _leftAt;
    private float _distance = float.MaxValue;

    public int Taken { get; private set; }

    /// <summary>Where the remembered weapon lies when it can be walked to, else null.</summary>
    public Vector3? Wanted => _known is not null && _reachable ? _at : null;

    /// <summary>How far the player stands from the remembered weapon.</summary>
    public float Distance => _distance;

    public void Forget()
    {
        _known = null;
        _wantedSince = -1f;
        _leftAt = null;
    }

    /// <summary>Looks for the weapon from the player's eye and feet; <paramref name="wanted"/> says whether the player is walking to it now.</summary>
    public void Look(float clock, Vector3 eye, Vector3 feet, Transform self, bool wanted)
    {
        if (_known is { } known && !known.isActiveAndEnabled)
        {
            if (_distance < TakenWithin)
            {
                Taken++;
                Log.Info($"Autopilot: picked up the {_weapon} ({Taken} so far).");
            }
            _known = null;
        }
        if (_known is null && !Spot(eye, self)) return;

        _at = _known!.transform.position;
        _distance = Vector3.Distance(Flat(feet), Flat(_at));
        if (_leftAt is { } left && Vector3.Distance(left, _at) < SamePlace)
        {
            _reachable = false;
            return;
        }
        _leftAt = null;
        if (clock >= _checkAt)
        {
            _checkAt = clock + RecheckSeconds;
            _reachable = NavMesh.MayReach(feet, _at) && NavMesh.CalculatePath(feet, _at, NavMesh.AllAreas, _path);
        }
        if (!wanted) _wantedSince = -1f;
        else if (_wantedSince < 0f) _wantedSince = clock;
        else if (clock - _wantedSince > GiveUpSeconds)
        {
            Log.Info($"Autopilot: leaves the {_weapon} where it lies.");
            _leftAt = _at;
            _wantedSince = -1f;
            _reachable = false;
        }
    }

    /// <summary>True when a dropped weapon is in plain sight from <paramref name="eye"/>; it is remembered from then on.</summary>
    private bool Spot(Vector3 eye, Transform self)
    {
        if (EngineObject.FindObjectOfType<InGameWeaponPickupScript>() is not { isActiveAndEnabled: true } pickUp) return false;
        var model = pickUp.transform.position + Vector3.UnitY * ModelHeight;
        var toward = model - eye;
        var length = toward.Length();
        if (length > 1e-3f && Physics.Raycast(eye, toward / length, out var hit, length, Physics.DefaultRaycastLayers, QueryTriggerInteraction.Ignore)
            && hit.distance < length - 0.3f && hit.transform is { } t && !t.IsChildOf(pickUp.transform) && !t.IsChildOf(self))
            return false;
        _known = pickUp;
        _weapon = ShownModel(pickUp);
        _checkAt = 0f;
        return true;
    }

    private static string ShownModel(InGameWeaponPickupScript pickUp)
    {
        foreach (var model in pickUp.weaponModels)
            if (model is { activeSelf: true }) return model.name;
        return "weapon";
    }

    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}
