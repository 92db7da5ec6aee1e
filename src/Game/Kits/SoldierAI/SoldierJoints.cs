using OutpostStrike.Platform;

namespace OutpostStrike.Game.Kits.SoldierAI;

/// <summary>The joints of a soldier's model that its pose and its fall turn, shared by both.</summary>
[CopiedRecord]
public sealed class SoldierJoints
{
    public Transform? hips;
    public Transform? torso;
    public Transform? head;
    public Transform? shoulderLeft;
    public Transform? shoulderRight;
    public Transform? elbowLeft;
    public Transform? elbowRight;
    public Transform? legLeft;
    public Transform? legRight;
    public Transform? kneeLeft;
    public Transform? kneeRight;
}
