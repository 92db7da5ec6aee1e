using System.Numerics;

namespace OutpostStrike.Desktop.Rendering.Replay;

/// <summary>
/// One view of a recorded frame (a camera, or the weapon in hand over a fresh depth buffer): its
/// viewport in the picture, its GL-order view and projection matrices, and the draws from
/// <see cref="FirstItem"/> up to the next view's. Every view clears depth; one with a
/// <see cref="ClearColor"/> clears the colour too.
/// </summary>
internal readonly record struct DrawListView(
    int X,
    int Y,
    int Width,
    int Height,
    Matrix4x4 View,
    Matrix4x4 Projection,
    Platform.Color? ClearColor,
    int FirstItem);
