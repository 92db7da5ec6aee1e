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
