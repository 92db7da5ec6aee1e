using OutpostStrike.Platform;

namespace OutpostStrike.Game.Content.Environments;

public static class Environment5
{
    public static EnvironmentLayout Build(Transform root) => Environment1.Build(root);
}
