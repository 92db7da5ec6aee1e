/*
 * Steps the registered animators and then the clip players once a frame; an `Animation` joins in
 * its OnEnable and leaves in its OnDisable.
 */
namespace OutpostStrike.Platform;

/// <summary>Advances every enabled animator and clip player once a frame, after the behaviours' Update.</summary>
public sealed class AnimationSystem : EngineSystem
{
    private readonly ComponentSet<Animator> _animators = new(128);
    private readonly ComponentSet<Animation> _players = new(64);

    internal void Add(Animator animator) => _animators.Add(animator);
    internal void Remove(Animator animator) => _animators.Remove(animator);
    internal void Add(Animation player) => _players.Add(player);
    internal void Remove(Animation player) => _players.Remove(player);

    public override void Update()
    {
        // Clip players get only this delta, so at 0 their clips stand still.
        var gameDelta = Time.deltaTime;
        var realDelta = Time.unscaledDeltaTime;
        _animators.BeginWalk();
        for (var i = 0; i < _animators.Count; i++) _animators[i]?.Advance(gameDelta, realDelta);
        _animators.EndWalk();
        _players.BeginWalk();
        // A clip event sent from Advance can deactivate its object, whose OnDisable calls Remove
        // in mid-loop; hence the null check.
        for (var i = 0; i < _players.Count; i++) _players[i]?.Advance(gameDelta);
        _players.EndWalk();
    }
}
