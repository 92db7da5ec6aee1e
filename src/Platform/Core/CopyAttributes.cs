namespace OutpostStrike.Platform;

/// <summary>Marks a field that copies of an object start without (runtime state, caches, handles).</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NotCopiedAttribute : Attribute
{
}

/// <summary>Marks a plain class whose instances are copied field by field when the object holding them is copied.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class CopiedRecordAttribute : Attribute
{
}

/// <summary>
/// Marks a field copies start without that only holds room: a buffer of which a new copy uses
/// nothing. A copy put back as new keeps the room it has, so waking it again makes none.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class KeptRoomAttribute : Attribute
{
}
