/*
 * Checks that a system first requested inside another system's BeginFrame gets its own BeginFrame
 * within that frame.
 */
using OutpostStrike.Tests.Support;

namespace OutpostStrike.Tests.Platform.Core;

public class EngineSystemTests
{
    private sealed class Creator : EngineSystem
    {
        public override void BeginFrame() => Engine.Current.GetSystem<Counter>();
    }

    private sealed class Counter : EngineSystem
    {
        public int Frames;

        public override void BeginFrame() => Frames++;
    }

    [Fact]
    public void A_system_created_from_inside_another_systems_hook_joins_the_same_frame()
    {
        using var t = new TestEngine();
        t.Engine.GetSystem<Creator>();
        t.Step(3);
        // Joining one frame late would give 2, since Creator first asks for Counter in frame one.
        Assert.Equal(3, t.Engine.GetSystem<Counter>().Frames);
    }
}
