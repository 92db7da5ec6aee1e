namespace OutpostStrike.Platform;

/// <summary>Time arithmetic shared by the legacy clip player and the animator: local time and events.</summary>
internal static class ClipClock
{
    private const int MaxLoopsPerStep = 4;

    /// <summary>The clip-local time of an unwrapped play time.</summary>
    public static float Local(float time, float length, bool loop)
    {
        if (length <= 0f) return 0f;
        if (!loop) return MathF.Min(time, length);
        var local = time % length;
        return local < 0f ? local + length : local;
    }

    /// <summary>Sends the clip's events passed when the unwrapped play time moved from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public static void FireEvents(AnimationClip? clip, GameObject target, float from, float to, float length, bool loop)
    {
        if (clip is null || clip.Events.Count == 0 || to <= from) return;
        if (!loop || length <= 0f)
        {
            if (from < length || (from == 0f && length <= 0f)) clip.FireEvents(target, from, MathF.Min(to, length), includeEnd: to >= length);
            return;
        }
        var start = from;
        for (var i = 0; i < MaxLoopsPerStep && start < to; i++)
        {
            var cycleStart = MathF.Floor(start / length) * length;
            var end = MathF.Min(to, cycleStart + length);
            clip.FireEvents(target, start - cycleStart, end - cycleStart, includeEnd: false);
            start = end;
        }
    }
}
