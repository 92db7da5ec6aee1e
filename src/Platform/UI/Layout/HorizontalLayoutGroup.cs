namespace OutpostStrike.Platform.UI;

/// <summary>Lines children up from the left.</summary>
public sealed class HorizontalLayoutGroup : LinearLayoutGroup
{
    private protected override int MainAxis => 0;
}
