using OutpostStrike.Platform;
using OutpostStrike.Platform.UI;

namespace OutpostStrike.Game.Behaviours;

/// <summary>Runs the callbacks content sets on it each time its object is shown or hidden.</summary>
public sealed class EnableDisableHelper : Behaviour
{
    public UIEvent _onenable = new();
    public UIEvent _onDisable = new();

    protected override void OnEnable() => _onenable.Invoke();

    protected override void OnDisable() => _onDisable.Invoke();
}
