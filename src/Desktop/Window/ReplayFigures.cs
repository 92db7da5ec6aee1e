namespace OutpostStrike.Desktop.Window;

/// <summary>Frame times of one replay variant: how many frames were timed, the draw calls of one replay of each recorded frame together, and percentiles in milliseconds.</summary>
internal readonly record struct ReplayFigures(int Frames, int DrawCalls, double FrameMsP50, double FrameMsP95, double FrameMsP99);
