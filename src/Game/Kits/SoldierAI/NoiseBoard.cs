using System.Numerics;
using OutpostStrike.Platform;

namespace OutpostStrike.Game.Kits.SoldierAI;

/// <summary>
/// Recent sounds soldiers can hear (gunshots, blasts, running feet): a small ring of the latest
/// ones, each with where, how far it carries, which team made it, what it was and who made it.
/// </summary>
public sealed class NoiseBoard : EngineSystem
{
    public const int Capacity = 32;

    private readonly Noise[] _ring = new Noise[Capacity];
    private int _serial;

    public static NoiseBoard Current => Engine.Current.GetSystem<NoiseBoard>();

    /// <summary>Serial number of the latest noise; noises are numbered from 1.</summary>
    public int Latest => _serial;

    public void Report(Vector3 position, float radius, int team, NoiseKind kind = NoiseKind.Gunshot, Combatant? source = null)
    {
        _serial++;
        _ring[_serial % Capacity] = new Noise(position, radius, team, _serial, kind, source);
    }

    /// <summary>The noise with this serial, if it is still in the ring.</summary>
    public bool TryGet(int serial, out Noise noise)
    {
        noise = _ring[serial % Capacity];
        return serial > 0 && serial > _serial - Capacity && noise.Serial == serial;
    }

    public override void SceneActivated(Scene scene)
    {
        Array.Clear(_ring);
        _serial = 0;
    }
}

public readonly record struct Noise(Vector3 Position, float Radius, int Team, int Serial, NoiseKind Kind, Combatant? Source);
