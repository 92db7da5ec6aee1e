using OutpostStrike.Game.Content.Weapons;
using OutpostStrike.Game.Missions;
using OutpostStrike.Game.Player;
using OutpostStrike.Tests.Support;

namespace OutpostStrike.Tests.Game.Player;

/// <summary>A floor, a HUD manager and the real first-person player standing on the floor, built as a scene would be.</summary>
internal sealed class PlayerRig
{
    public PlayerRig(TestEngine test, Vector3? start = null, Action? extra = null)
    {
        Test = test;
        FpsPlayer built = null!;
        Scenes.BuildNow(() =>
        {
            var floor = new GameObject("Floor");
            floor.transform.position = new Vector3(0f, -0.5f, 0f);
            floor.transform.localScale = new Vector3(200f, 1f, 200f);
            floor.AddComponent<BoxCollider>();
            Hud = new GameObject("HUD").AddComponent<UIManagerScript>();
            built = FpsPlayerBuilder.Build(start ?? new Vector3(0f, 0.02f, 0f), 0f, new FpsHudLinks());
            extra?.Invoke();
        });
        Player = built;
        Input = test.Engine.GetSystem<InputSystem>().Source("test");
    }

    public TestEngine Test { get; }
    public FpsPlayer Player { get; }
    public playercontroller Controller => Player.Controller;
    public UIManagerScript Hud { get; private set; } = null!;
    public InputSource Input { get; }

    /// <summary>Steps until the body rests on whatever is below it.</summary>
    public void Settle()
    {
        Test.Step(30);
        Test.Until(() => Controller.controller!.isGrounded);
    }

    public void Seconds(float seconds) => Test.Step((int)MathF.Round(seconds * 60f));
}
